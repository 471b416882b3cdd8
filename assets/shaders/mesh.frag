// The renderer puts the version and the switches SKINNED, TEXTURED, LIT and OUTLINE before this text.

in vec4 surfaceColor;
#ifdef TEXTURED
in vec2 surfaceUv;
uniform sampler2D picture;
#endif
#ifdef LIT
in vec4 normalAndGloss;
uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 halfway;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 groundColor;
uniform vec3 rimColor;
#endif

out vec4 fragment;

void main()
{
    // Colours are premultiplied by their alpha, as the pictures are.
    vec4 color = vec4(surfaceColor.rgb * surfaceColor.a, surfaceColor.a);
#ifdef TEXTURED
    color *= texture(picture, surfaceUv);
#endif

#ifdef OUTLINE
    color.rgb = vec3(0.05, 0.08, 0.19);
#endif

#ifdef LIT
    vec3 normal = normalize(normalAndGloss.xyz);
    float sun = smoothstep(-0.25, 0.75, dot(normal, toSun));
    vec3 ambient = mix(groundColor, skyColor, normal.y * 0.5 + 0.5);
    float rim = smoothstep(0.55, 1.0, 1.0 - dot(normal, toEye)) * (normal.y * 0.4 + 0.6);
    float highlight = smoothstep(0.955, 0.99, dot(normal, halfway)) * normalAndGloss.w;
    color.rgb = color.rgb * (ambient + sunColor * sun) + (rimColor * rim + highlight * 0.42) * color.a;
#endif

    fragment = color;
}
