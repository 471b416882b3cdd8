// The renderer puts the version and the switches SKINNED, TEXTURED, LIT and OUTLINE before this text.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 bonesAndGloss; // bone, second bone, weight of the second, gloss

uniform mat4 viewProjection;
uniform vec4 tint;
uniform float outlineWidth;
uniform vec3 toEye;

// Three rows for each bone. A rigid mesh has one bone: its place in the world.
uniform vec4 bones[MAX_BONES * 3];

out vec4 surfaceColor;
#ifdef TEXTURED
out vec2 surfaceUv;
#endif
#ifdef LIT
out vec4 normalAndGloss;
#endif

mat3x4 bone(int index)
{
    return mat3x4(bones[index * 3], bones[index * 3 + 1], bones[index * 3 + 2]);
}

void main()
{
#ifdef SKINNED
    mat3x4 toWorld = bone(int(bonesAndGloss.x)) * (1.0 - bonesAndGloss.z) + bone(int(bonesAndGloss.y)) * bonesAndGloss.z;
#else
    mat3x4 toWorld = bone(0);
#endif

#ifdef OUTLINE
    // Set back a little, the line goes around the silhouette and not around every small bump.
    vec3 world = vec4(position + normal * outlineWidth, 1.0) * toWorld - toEye * outlineWidth * 3.0;
#else
    vec3 world = vec4(position, 1.0) * toWorld;
#endif

    gl_Position = viewProjection * vec4(world, 1.0);
    surfaceColor = color * tint;
#ifdef TEXTURED
    surfaceUv = uv;
#endif
#ifdef LIT
    normalAndGloss = vec4(vec4(normal, 0.0) * toWorld, bonesAndGloss.w);
#endif
}
