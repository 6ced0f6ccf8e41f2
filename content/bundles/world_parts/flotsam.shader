#shader "World/Flotsam"
#include "lighting"

varying vec3 color;

#pass Flotsam
#vertex
void main()
{
    vec3 normal = worldNormal();
    vec3 anchor = modelMatrix()[3].xyz;

    // Each cell's own turn, size and place, so that one model does not show as a pattern.
    float lot = fract(sin(dot(fract(anchor.xz * 0.0173), vec2(913.1, 471.7))) * 437.5);
    float phase = uTime * 0.7 + lot * 60.0;
    float turn = lot * 40.0 + 0.2 * sin(phase);
    vec3 local = (worldPosition() - anchor) * (0.7 + 0.6 * lot);
    local.xz = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * local.xz;
    vec3 drift = vec3(0.2 * sin(phase * 0.3), 0.008 * sin(phase * 2.0), 0.2 * cos(phase * 0.22));
    color = aColor.rgb * (ambientLight(normal) + sunLight(normal));
    gl_Position = uViewProjection * vec4(anchor + local + drift, 1.0);
}
#fragment
void main()
{
    outColor = vec4(color, 1.0);
}
