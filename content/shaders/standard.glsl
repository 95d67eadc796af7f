#ifdef FRAGMENT
uniform sampler2D decal;
uniform vec4 decalColor;

// Colours are premultiplied by their alpha from here on.
vec4 surface()
{
    vec4 base = tint;
#ifdef TEXTURED
    base *= texture(mainTexture, uv);
#endif
#ifdef DECAL
    vec4 over = texture(decal, uv) * decalColor;
    base = base * (1.0 - over.a) + over;
#endif
    return base;
}
#endif
