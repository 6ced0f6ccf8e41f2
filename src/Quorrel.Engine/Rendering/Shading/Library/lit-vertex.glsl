#include "lighting"
varying vec2 uv;
varying vec4 tint;
varying vec3 world;
varying vec3 litAmbient;
varying vec3 litSun;
varying vec3 litShadowCoord;

vec3 surfaceLight()
{
    return litAmbient + litSun * sunVisibility(litShadowCoord);
}

#vertex
void main()
{
    vec3 normal = worldNormal();
    world = worldPosition();
    uv = aUV * _MainTex_Tiling.xy + _MainTex_Tiling.zw;
    tint = aColor;
    litAmbient = ambientLight(normal);
    litSun = sunLight(normal);
    litShadowCoord = shadowCoord(world, normal);
    gl_Position = uViewProjection * vec4(world, 1.0);
}
