// A painted line. uv.y is the distance from its middle in line widths; its cover of the pixel is worked out exactly.
#ifdef FRAGMENT
vec4 surface()
{
    float span = max(length(vec2(dFdx(uv.y), dFdy(uv.y))) * 1.3, 0.08);
    float cover = (min(uv.y + span * 0.5, 0.5) - max(uv.y - span * 0.5, -0.5)) / span;
    return tint * sqrt(clamp(cover, 0.0, 1.0));
}
#endif
