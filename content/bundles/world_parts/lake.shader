#shader "World/Lake"
// Its quads never overlap, so they need no sorting.
#queue Geometry+20
#blend alpha
#property _MainTex texture grey
#property _Color color 0.2 0.6 0.8 0.85
#property _Crest color 1 1 1 0.3
#property _Flow float 1
#include "lighting"

varying vec4 uv;
varying vec3 shadow;

#pass Lake
#vertex
void main()
{
    vec3 world = worldPosition();
    float time = uTime * _Flow;
    uv = world.xzxz * vec4(0.3, 0.3, 0.13, 0.13) + fract(time * vec4(0.035, 0.02, -0.02, 0.015));
    shadow = shadowCoord(world, vec3(0.0, 1.0, 0.0));
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    float swell = texture(_MainTex, uv.zw).g;
    float crest = texture(_MainTex, uv.xy + swell * 0.15).r * smoothstep(0.3, 0.7, swell);
    vec3 water = mix(_Color.rgb * (0.85 + 0.3 * swell), _Crest.rgb, crest * _Crest.a);
    outColor = vec4(water * (0.78 + 0.22 * sunVisibility(shadow)), _Color.a);
}
