#shader "Sample/EditorGround"
#queue Background
#property _MainTex texture white
#property _Dirt texture white
#property _Paving texture white
#property _Noise texture grey
#include "lit-vertex"

// Grass around an oval of trodden earth with a paved middle. It writes no depth, so it cuts no edge into a glow.
#pass Surface
#depth-write off
#fragment
void main()
{
    float fromMiddle = length(world.xz / vec2(4.5, 3.0));
    float ragged = fromMiddle + (texture(_Noise, world.xz * 0.17).r - 0.5) * 0.2;

    vec3 color = texture(_Paving, world.xz * 0.4).rgb * 0.68;
    color = mix(color, texture(_Dirt, world.xz * 0.3).rgb * 0.85, smoothstep(0.82, 0.9, ragged));
    color = mix(color, texture(_MainTex, world.xz * 0.25).rgb, smoothstep(0.98, 1.1, ragged));

    float spotlight = mix(1.0, 0.6, smoothstep(0.7, 2.2, fromMiddle));
    outColor = vec4(color * surfaceLight() * spotlight, 1.0);
}
