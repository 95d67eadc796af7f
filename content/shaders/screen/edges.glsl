// Smooths the edges of a finished picture by blending each stair-step along the line that it breaks. One triangle covers
// the screen; the picture is sampled through its linear filter, so a picture smaller than the screen is enlarged too.
#ifdef VERTEX
out vec2 uv;

void main()
{
    uv = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D picture;
uniform vec2 texel; // one over the picture's width and height

in vec2 uv;
out vec4 pixel;

// An edge must stand out by this much, absolutely and against the brightest of its neighbours, to be smoothed.
const float FLATTEST = 0.04;
const float SHARE_OF_BRIGHTEST = 0.125;
// How far along an edge to look, in texels, and how much a faint corner may lengthen the look.
const float REACH = 8.0;
const float DAMPING = 1.0 / 8.0;
const float LEAST_DAMPING = 1.0 / 128.0;

float luma(vec3 rgb)
{
    return dot(rgb, vec3(0.299, 0.587, 0.114));
}

void main()
{
    vec3 middle = texture(picture, uv).rgb;
    float m = luma(middle);
    float nw = luma(texture(picture, uv + vec2(-texel.x, texel.y)).rgb);
    float ne = luma(texture(picture, uv + texel).rgb);
    float sw = luma(texture(picture, uv - texel).rgb);
    float se = luma(texture(picture, uv + vec2(texel.x, -texel.y)).rgb);
    float darkest = min(m, min(min(nw, ne), min(sw, se)));
    float brightest = max(m, max(max(nw, ne), max(sw, se)));
    if (brightest - darkest < max(FLATTEST, brightest * SHARE_OF_BRIGHTEST))
    {
        pixel = vec4(middle, 1.0);
        return;
    }
    // Across the steepest change in brightness, so along the edge.
    vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float damping = max((nw + ne + sw + se) * 0.25 * DAMPING, LEAST_DAMPING);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -REACH, REACH) * texel;
    vec3 near = 0.5 * (texture(picture, uv - along / 6.0).rgb + texture(picture, uv + along / 6.0).rgb);
    vec3 far = 0.5 * near + 0.25 * (texture(picture, uv - along * 0.5).rgb + texture(picture, uv + along * 0.5).rgb);
    float f = luma(far);
    // Looking far may cross into another surface; then the near blend holds.
    pixel = vec4(f < darkest || f > brightest ? near : far, 1.0);
}
#endif
