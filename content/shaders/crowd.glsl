// Spectators in cells. patternTexture's red wears colorA and its green colorB. `blend` is their excitement.
#ifdef FRAGMENT
const vec2 CELLS = vec2(32.0, 16.0);
const float BLOCK = 16.0;

vec4 surface()
{
    vec2 cell = floor(uv * CELLS);
    float luck = scatter(cell);
    float seated = step(0.5, mod(cell.x, BLOCK));
    float beat = abs(fract(time * (0.9 + luck) * (1.0 + step(0.01, blend)) + luck * 7.0) * 2.0 - 1.0);
    float hop = beat * seated * (0.03 + 0.1 * step(0.7, luck) + 0.14 * blend);
    vec2 at = vec2(uv.x, uv.y + hop / CELLS.y);
    vec2 kit = texture(patternTexture, at).rg;
    vec3 people = texture(mainTexture, at).rgb + colorA * kit.r + colorB * kit.g;
    return vec4(people, 1.0) * tint;
}
#endif
