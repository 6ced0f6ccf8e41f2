#shader "World/Flotsam"
#include "lighting"

varying vec3 color;

#pass Flotsam
#vertex
void main()
{
    vec3 normal = worldNormal();
    vec3 anchor = modelMatrix()[3].xyz;
    float phase = uTime * 0.7 + anchor.x * 2.3 + anchor.z * 1.7;
    vec3 drift = vec3(0.09 * sin(phase * 0.6), 0.008 * sin(phase * 2.0), 0.09 * cos(phase * 0.45));
    color = aColor.rgb * (ambientLight(normal) + sunLight(normal));
    gl_Position = uViewProjection * vec4(worldPosition() + drift, 1.0);
}
#fragment
void main()
{
    outColor = vec4(color, 1.0);
}
