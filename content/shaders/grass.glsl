// mainTexture: blades, about mid-grey. patternTexture: 0 where the mower left colorA and 1 where it left colorB.
#ifdef FRAGMENT
vec4 surface()
{
    vec3 mown = mix(colorA, colorB, texture(patternTexture, uv).r);
    float blades = texture(mainTexture, world.xz * 0.055).r;
    return vec4(mown * (0.5 + blades), 1.0) * tint;
}
#endif
