// Cords along the whole numbers of uv, `blend` of a mesh thick. Too far off to be told apart, they become a veil.
#ifdef FRAGMENT
vec4 surface()
{
    vec2 span = fwidth(uv);
    vec2 fromCord = abs(fract(uv + 0.5) - 0.5);
    vec2 drawn = max(vec2(blend), span);
    vec2 cover = clamp((drawn * 0.5 - fromCord) / span + 0.5, 0.0, 1.0) * blend / drawn;
    cover = mix(cover, vec2(blend), clamp(span * 3.0 - 0.8, 0.0, 1.0));
    return tint * (cover.x + cover.y - cover.x * cover.y);
}
#endif
