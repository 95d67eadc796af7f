// From mainTexture, at `blend` 0, to patternTexture at 1.
#ifdef FRAGMENT
vec4 surface()
{
    return mix(texture(mainTexture, uv), texture(patternTexture, uv), blend) * tint;
}
#endif
