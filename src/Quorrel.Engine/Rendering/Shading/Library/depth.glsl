#ifndef DEPTH_INCLUDED
#define DEPTH_INCLUDED
uniform sampler2D uCameraDepth;

// The near plane; the far plane; 1 for an orthographic camera.
uniform vec3 uCameraPlanes;

float eyeDepth(vec2 uv)
{
    float depth = textureLod(uCameraDepth, uv, 0.0).r;
    float near = uCameraPlanes.x;
    float far = uCameraPlanes.y;
    return mix(near * far / (far - depth * (far - near)), mix(near, far, depth), uCameraPlanes.z);
}

#ifdef FRAGMENT
vec2 screenUV()
{
    return gl_FragCoord.xy * uTargetSize.zw;
}
#endif
#endif
