// Lays the widgets' picture over the window, one texel to a pixel. Its rows come top first, as they were drawn.
#ifdef VERTEX
void main()
{
    vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D picture;
uniform vec2 origin; // the window's pixel of the picture's bottom left

out vec4 pixel;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy - origin);
    pixel = texelFetch(picture, ivec2(at.x, textureSize(picture, 0).y - 1 - at.y), 0);
}
#endif
