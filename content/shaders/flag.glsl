// Cloth in the wind. The picture's red is colorA, its green colorB and its blue white. `blend` is how far it blows.
float ripple()
{
    return sin(time * 5.0 - uv.x * 7.0 + uv.y * 2.0 + (world.x + world.z) * 0.15);
}

#ifdef VERTEX
#define MOVES
void move()
{
    float wave = ripple();
    world += vec3(0.5, 0.45, 0.7) * wave * uv.x * blend;
    tint.rgb *= 0.88 + 0.12 * wave;
}
#else
vec4 surface()
{
    vec3 parts = texture(mainTexture, uv).rgb;
    return vec4(colorA * parts.r + colorB * parts.g + parts.b, 1.0) * tint;
}
#endif
