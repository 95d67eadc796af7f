// Polished metal: the bright and dark bands of an imagined room slide over it as it turns.
#ifdef FRAGMENT
vec4 surface()
{
    vec3 mirrored = reflect(normalize(world - eye), normalize(normal));
    float bands = sin(mirrored.x * 4.0 + mirrored.y * 2.5 + 0.6);
    return vec4(tint.rgb * (0.92 + 0.24 * bands) + 0.22 * smoothstep(0.85, 1.0, bands), 1.0);
}
#endif
