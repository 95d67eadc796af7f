// What every surface may read. A surface file defines `surface` under FRAGMENT, and may define `move` under VERTEX.
uniform vec4 color;
uniform vec3 colorA;
uniform vec3 colorB;
uniform float blend;
uniform float time;
uniform vec3 eye;

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
uniform sampler2D mainTexture;
uniform sampler2D patternTexture;
#endif

VARYING vec2 uv;
VARYING vec4 tint;
VARYING vec3 world;
VARYING float haze;
#ifdef LIT
VARYING vec3 normal;
#endif

float scatter(vec2 cell)
{
    vec2 p = fract(cell * vec2(0.3183, 0.3679) + 0.17) * 17.0;
    return fract(p.x * p.y * (p.x + p.y));
}
