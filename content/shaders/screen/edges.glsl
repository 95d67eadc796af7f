// Smooths the edges of a finished picture by blending each stair-step along the line that it breaks. One triangle covers
// the screen; the picture is sampled through its linear filter, so a picture smaller than the screen is enlarged too.
// Where each of its texels is one pixel (EXACT), a pixel and its corners are read as they are, with no filtering: a
// software renderer filters at some cost, and the filter would give the same colours there.
// MARKING copies only the pixels that lie on no edge, and discards the rest for a second pass to smooth: a software
// renderer runs every branch of a shader for every pixel, and the work of the edges costs twice that of finding them.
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
// An outline must change alpha by this much to be smoothed.
const float OUTLINE = 0.25;

float luma(vec3 rgb)
{
    return dot(rgb, vec3(0.299, 0.587, 0.114));
}

#ifdef SEE_THROUGH
// What the camera left empty is clear, and every colour is premultiplied by its alpha: an outline is an edge of alpha,
// which a dark figure would not show as one of brightness. Alpha is smoothed with the colour.
#define SAMPLE vec4
#define PICK(texel) texel
#define WHOLE(colour) colour
#else
#define SAMPLE vec3
#define PICK(texel) texel.rgb
#define WHOLE(colour) vec4(colour, 1.0)
#endif

SAMPLE at(vec2 place)
{
    return PICK(texture(picture, place));
}

#ifdef EXACT
// The texel so many texels away from the one under this pixel, held at the picture's edge as the filter would be.
SAMPLE neighbour(ivec2 by)
{
    ivec2 last = textureSize(picture, 0) - 1;
    return PICK(texelFetch(picture, clamp(ivec2(uv / texel) + by, ivec2(0), last), 0));
}
#else
SAMPLE neighbour(ivec2 by)
{
    return at(uv + vec2(by) * texel);
}
#endif

void main()
{
    SAMPLE middle = neighbour(ivec2(0, 0));
    SAMPLE cornerNw = neighbour(ivec2(-1, 1));
    SAMPLE cornerNe = neighbour(ivec2(1, 1));
    SAMPLE cornerSw = neighbour(ivec2(-1, -1));
    SAMPLE cornerSe = neighbour(ivec2(1, -1));
    float m = luma(middle.rgb);
    float nw = luma(cornerNw.rgb);
    float ne = luma(cornerNe.rgb);
    float sw = luma(cornerSw.rgb);
    float se = luma(cornerSe.rgb);
    float darkest = min(m, min(min(nw, ne), min(sw, se)));
    float brightest = max(m, max(max(nw, ne), max(sw, se)));
    bool even = brightest - darkest < max(FLATTEST, brightest * SHARE_OF_BRIGHTEST);
    bool byAlpha = false;
#ifdef SEE_THROUGH
    float clearest = min(middle.a, min(min(cornerNw.a, cornerNe.a), min(cornerSw.a, cornerSe.a)));
    float fullest = max(middle.a, max(max(cornerNw.a, cornerNe.a), max(cornerSw.a, cornerSe.a)));
    if (even && fullest - clearest >= OUTLINE)
    {
        // Along the outline, measured in alpha.
        nw = cornerNw.a;
        ne = cornerNe.a;
        sw = cornerSw.a;
        se = cornerSe.a;
        darkest = clearest;
        brightest = fullest;
        even = false;
        byAlpha = true;
    }
#endif
#ifdef MARKING
    if (!even)
        discard;
    pixel = WHOLE(middle);
#else
    if (even)
    {
        pixel = WHOLE(middle);
        return;
    }
    // Across the steepest change in brightness, so along the edge.
    vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
    float damping = max((nw + ne + sw + se) * 0.25 * DAMPING, LEAST_DAMPING);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -REACH, REACH) * texel;
    SAMPLE near = 0.5 * (at(uv - along / 6.0) + at(uv + along / 6.0));
    SAMPLE far = 0.5 * near + 0.25 * (at(uv - along * 0.5) + at(uv + along * 0.5));
    float f = luma(far.rgb);
#ifdef SEE_THROUGH
    if (byAlpha)
        f = far.a;
#endif
    // Looking far may cross into another surface; then the near blend holds.
    pixel = WHOLE(f < darkest || f > brightest ? near : far);
#endif
}
#endif
