#shader "Battle/Water"
// A vertex's red is its depth inside the water, from -1 to 1.
#queue Geometry+20
#blend alpha
#depth-write off
#property _MainTex texture white
#property _NoiseTex texture grey
#property _Color color 1 1 1 1
#property _Shallows color 1 1 1 1
#property _Shore color 1 1 1 1
#property _Flow float 1
#include "lit-vertex"

#pass Water
#fragment
void main()
{
    float depth = tint.r * 2.0 - 1.0;
    vec2 drift = vec2(0.0, fract(uTime * _Flow * 0.06));
    float swell = texture(_NoiseTex, world.xz * 0.22 + drift * 2.0).r;
    vec3 deep = texture(_MainTex, world.xz * vec2(0.3, 0.2) + drift + swell * 0.05).rgb * _Color.rgb;

    vec3 water = mix(_Shallows.rgb, deep, smoothstep(-0.05, 0.5, depth));
    water = mix(vec3(1.0), water, 0.25 + 0.75 * smoothstep(0.0, 0.05, depth - swell * 0.13));
    vec3 shore = _Shore.rgb * (1.0 - 0.16 * smoothstep(-0.14, 0.0, depth));
    vec3 color = mix(shore, water, smoothstep(0.0, 0.03, depth));
    outColor = vec4(color * surfaceLight(), smoothstep(-0.36, -0.24, depth));
}
