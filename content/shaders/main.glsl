#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec4 inColor;

uniform mat4 viewProjection;
uniform vec2 textureOffset;
uniform vec2 fogRamp;
uniform vec3 lightDirection;

#if BONES > 0
layout(location = 4) in vec4 inBones;
layout(location = 5) in vec4 inWeights;
uniform mat3x4 bones[MAX_BONES];
#else
uniform mat3x4 placement;
#endif

void main()
{
#if BONES > 0
    mat3x4 placement = bones[int(inBones[0])] * inWeights[0];
    for (int i = 1; i < BONES; i++)
        placement += bones[int(inBones[i])] * inWeights[i];
#endif
    uv = inUv + textureOffset;
    tint = vec4(inColor.rgb * inColor.a, inColor.a) * color;
    world = vec4(inPosition, 1.0) * placement;
#ifdef MOVES
    move();
#endif
#ifdef SHADOW
    world -= lightDirection * (max(world.y, 0.0) / lightDirection.y);
    world.y = 0.04;
    tint = color;
#endif
#ifdef LIT
    normal = vec4(inNormal, 0.0) * placement;
#endif
    gl_Position = viewProjection * vec4(world, 1.0);
    haze = gl_Position.w * fogRamp.x + fogRamp.y;
}
#else
uniform vec3 lightDirection;
uniform vec3 keyLight;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform vec3 rimLight;
uniform float gloss;
uniform vec3 fogColor;
uniform vec3 vignette; // two over the picture's width and height, and the strength

out vec4 pixel;

void main()
{
    pixel = surface();
#ifdef CUTOUT
    if (pixel.a < 0.5)
        discard;
    pixel /= pixel.a;
#endif
#ifdef LIT
    vec3 n = normalize(gl_FrontFacing ? normal : -normal);
    vec3 toEye = normalize(eye - world);
    // The key wraps a little way round, which keeps faces soft.
    float key = clamp((dot(n, -lightDirection) + 0.2) / 1.2, 0.0, 1.0);
    float rim = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
    pixel.rgb *= mix(groundLight, skyLight, n.y * 0.5 + 0.5) + keyLight * key;
    pixel.rgb += rimLight * rim * rim * rim * pixel.a;
#ifdef GLOSSY
    float shine = pow(max(dot(n, normalize(toEye - lightDirection)), 0.0), 28.0);
    pixel.rgb += shine * gloss * 0.6 * pixel.a;
#endif
#endif
    pixel.rgb = mix(pixel.rgb, fogColor * pixel.a, clamp(haze, 0.0, 1.0));
    vec2 fromCentre = gl_FragCoord.xy * vignette.xy - 1.0;
    pixel.rgb *= 1.0 - vignette.z * 0.5 * dot(fromCentre, fromCentre);
}
#endif
