#shader "World/Scanner"
#property _MainTex texture white
#property _LeadColor color 0 1 0 1
#property _ScanRange float 0
#property _ScanX float 0
#property _ScanZ float 0
#include "depth"
#include "screen-vertex"

#pass Scanner
#fragment
void main()
{
    vec3 world = uCameraPosition + ray * eyeDepth(uv);
    float behind = _ScanRange - distance(world.xz, vec2(_ScanX, _ScanZ));
    float wake = 0.55 * smoothstep(2.2, 0.0, behind) + 0.45 * smoothstep(0.16, 0.08, behind);
    float glow = wake * smoothstep(0.0, 0.04, behind) * _LeadColor.a;
    outColor = vec4(mix(texture(_MainTex, uv).rgb, _LeadColor.rgb, glow), 1.0);
}
