#shader "Battle/TowerRange"
#property _MainTex texture white
#property _LeadColor color 1 1 1 1
#property _ScanRange float 0
#property _CenterPos vector 0 0 0 0
#include "depth"
#include "screen-vertex"

#pass Range
#fragment
void main()
{
    vec3 world = uCameraPosition + ray * eyeDepth(uv);
    float inside = _ScanRange - distance(world.xz, _CenterPos.xz);
    float rim = smoothstep(0.13, 0.08, inside);

    // The glow lies on the ground, and leaves what stands there in its own colours.
    float low = smoothstep(0.6, 0.15, world.y);
    float glow = (0.1 + 0.5 * smoothstep(1.1, -0.1, inside) + 0.4 * rim) * smoothstep(0.0, 0.04, inside) * low;
    outColor = vec4(mix(texture(_MainTex, uv).rgb, _LeadColor.rgb + 0.5 * rim, glow * _LeadColor.a), 1.0);
}
