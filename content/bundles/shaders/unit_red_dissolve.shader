#shader "Custom/MeshSimple_Dissolve"
#queue Cutout
#property _MainTex texture white
#property _NoiseTex texture grey
#property _RampTex texture white
#property _Color color 1 1 1 1
#property _Side color 1.1 0.92 0.9 1
#property _Dissolve float 0.5
#include "lit-vertex"

// The surface burns away as _Dissolve goes from 0 to 1, behind an edge that takes its colours from the ramp.
#pass Surface
#fragment
const float EdgeWidth = 0.15;

void main()
{
    float noise = texture(_NoiseTex, world.xy * 0.6 + world.zz * 0.35).r;
    float left = (noise - _Dissolve * (1.0 + EdgeWidth)) / EdgeWidth + 1.0;
    if (left <= 0.0)
    {
        discard;
    }

    vec3 color = (texture(_MainTex, uv) * tint * _Color * _Side).rgb * surfaceLight();
    vec3 ember = textureLod(_RampTex, vec2(clamp(left, 0.02, 0.98), 0.5), 0.0).rgb;
    outColor = vec4(left < 1.0 ? ember : color, 1.0);
}
