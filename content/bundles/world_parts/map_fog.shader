#shader "World/Fog"
#property _MainTex texture white
#property _Color color 0.86 0.9 0.95 1
#property _FogRange float 20
#property _FogDensity float 0.1
#include "depth"
#include "screen-vertex"

#pass Fog
#fragment
void main()
{
    vec3 offset = ray * eyeDepth(uv);
    vec3 world = uCameraPosition + offset;
    float wisps = sin(world.x * 0.5 + uTime * 0.3) * sin(world.z * 0.4 - uTime * 0.2) - world.y;
    float thickness = max(length(offset) + 1.5 * wisps - _FogRange, 0.0) * _FogDensity;
    outColor = vec4(mix(_Color.rgb, texture(_MainTex, uv).rgb, exp(-thickness)), 1.0);
}
