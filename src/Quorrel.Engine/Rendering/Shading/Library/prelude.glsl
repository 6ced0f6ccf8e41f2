// What every stage of every shader starts with.
uniform mat4 uView;
uniform mat4 uProjection;
uniform mat4 uViewProjection;
uniform vec3 uCameraPosition;
uniform vec4 uTargetSize;
uniform float uTime;

vec2 texelSize(sampler2D picture)
{
    return 1.0 / vec2(textureSize(picture, 0));
}

#ifdef FRAGMENT
#define varying in
out vec4 outColor;
#else
#define varying out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUV;
layout(location = 4) in vec2 aUV2;

#if defined(SKINNED)
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aWeights;
uniform mat4 uModels[MAX_BONES];

mat4 modelMatrix()
{
    ivec4 bones = ivec4(aBones);
    return uModels[bones.x] * aWeights.x + uModels[bones.y] * aWeights.y
        + uModels[bones.z] * aWeights.z + uModels[bones.w] * aWeights.w;
}
#elif defined(INSTANCED)
layout(location = 7) in mat4 aModel;

mat4 modelMatrix()
{
    return aModel;
}
#else
uniform mat4 uModels[1];

mat4 modelMatrix()
{
    return uModels[0];
}
#endif

vec3 worldPosition()
{
    return (modelMatrix() * vec4(aPosition, 1.0)).xyz;
}

vec3 worldNormal()
{
    // Dividing by the squared scale keeps the normal upright on a stretched object.
    mat3 axes = mat3(modelMatrix());
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    return normalize(axes * (aNormal / max(squaredScale, 1e-12)));
}

vec4 clipPosition()
{
    return uViewProjection * vec4(worldPosition(), 1.0);
}
#endif
