namespace CounterDays.Engine.Desktop;

/// <summary>Our GLSL 330 programs; attribute and uniform names are the ones Raylib binds by default.</summary>
static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The face normal comes from the screen derivatives of the world position, so every triangle is shaded flat
    // whatever normals the mesh carries.
    const string LitFragmentHead = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            vec4 albedo = texture(texture0, fragUv) * colDiffuse * fragColor;

        """;

    const string LitFragmentTail = """
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 lit = albedo.rgb * (ambientColor + lightColor * diffuse);
            finalColor = vec4(min(lit, vec3(1.0)), albedo.a);
        }
        """;

    // Clear parts of a picture must not hide what stands behind them.
    public const string LitFragment = LitFragmentHead + "    if (albedo.a < 0.01) discard;\n" + LitFragmentTail;

    // Without a discard the rasteriser may test depth before shading, so hidden fragments of plain meshes cost nothing.
    public const string LitOpaqueFragment = LitFragmentHead + LitFragmentTail;

    // Inverted hull: the back faces pushed out along the corner normals by a width in pixels, drawn in one colour.
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec2 viewportSize;
        uniform float outlineWidth;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec3 worldNormal = normalize(mat3(matNormal) * vertexNormal);
            vec2 dir = (matProjection * matView * vec4(worldNormal, 0.0)).xy;
            float len = length(dir);
            if (len > 1e-5) clip.xy += dir / len * outlineWidth * 2.0 / viewportSize * clip.w;
            gl_Position = clip;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One direction of a separable Gaussian: 5 taps between texels, through linear filtering, weigh 9 texels.
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelStep;
        out vec4 finalColor;
        void main()
        {
            const float offsets[3] = float[](0.0, 1.3846153846, 3.2307692308);
            const float weights[3] = float[](0.2270270270, 0.3162162162, 0.0702702703);
            vec4 sum = texture(texture0, fragTexCoord) * weights[0];
            for (int i = 1; i < 3; i++)
            {
                sum += texture(texture0, fragTexCoord + texelStep * offsets[i]) * weights[i];
                sum += texture(texture0, fragTexCoord - texelStep * offsets[i]) * weights[i];
            }
            finalColor = vec4(sum.rgb, 1.0) * fragColor;
        }
        """;
}
