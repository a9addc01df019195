#version 330

// Soft studio look: wrapped diffuse from one key light, a sky/ground ambient, a broad highlight
// and a rim light on the silhouette. Colours come in already linear (converted once per draw or per
// vertex, not per pixel) and the result goes out as sRGB. The vertex colour (white where a mesh has
// none) tints the base colour: baked occlusion, painted details.

in vec3 worldPosition;
in vec3 worldNormal;
in vec4 tint;

uniform vec4 baseColor;
uniform float emission;
uniform float ambient;
uniform float rimStrength;
uniform float rimPower;
uniform float specular;
uniform vec3 lightDirection;
uniform vec3 lightColor;
uniform vec3 cameraPosition;

out vec4 finalColor;

vec3 toSrgb(vec3 c) { return pow(clamp(c, 0.0, 1.0), vec3(1.0 / 2.2)); }

void main()
{
    vec3 n = normalize(worldNormal);
    vec3 toEye = normalize(cameraPosition - worldPosition);
    vec3 toLight = normalize(-lightDirection);
    vec3 albedo = baseColor.rgb * tint.rgb;
    vec3 light = lightColor;

    const float wrap = 0.3;
    float diffuse = max((dot(n, toLight) + wrap) / (1.0 + wrap), 0.0);
    float sky = mix(0.35, 1.0, n.y * 0.5 + 0.5);
    vec3 halfway = normalize(toLight + toEye);
    float highlight = pow(max(dot(n, halfway), 0.0), 28.0) * specular;
    float rim = pow(1.0 - max(dot(n, toEye), 0.0), rimPower) * rimStrength;

    vec3 lit = albedo * (light * diffuse * (1.0 - ambient) + vec3(ambient * sky))
             + light * highlight
             + rim * mix(vec3(0.85, 0.9, 1.0), albedo, 0.4);
    vec3 glowing = albedo * 1.1 + rim * 0.25;
    finalColor = vec4(toSrgb(mix(lit, glowing, clamp(emission, 0.0, 1.0))), baseColor.a);
}
