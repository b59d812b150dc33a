using System.Text;
using Raylib_cs;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Draws textures in grey, for controls that cannot be used right now. Where the GPU will not
/// compile it, <see cref="Usable"/> is false and callers tint instead.
/// </summary>
public sealed class GreyShader : IDisposable
{
    // Same grey as Premultiplied.Grey, worked on premultiplied colour.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(0.35 * c.a + 0.5 * l), c.a) * 0.85;
        }
        """;

    private Shader shader;

    private GreyShader(Shader shader, bool usable)
    {
        this.shader = shader;
        Usable = usable;
    }

    public bool Usable { get; }

    public static unsafe GreyShader Load(ILog log)
    {
        var code = Encoding.UTF8.GetBytes(Fragment + "\0");
        Shader s;
        fixed (byte* fs = code)
            s = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        var usable = s.Id != 0 && s.Id != Rlgl.GetShaderIdDefault();
        if (!usable) log.Error("the grey look of unusable buttons needs a shader the GPU would not build; tinting them instead");
        return new GreyShader(s, usable);
    }

    /// <summary>The shader itself, for a replay of a frame's drawing.</summary>
    public Shader Shader => shader;

    public void Begin()
    {
        if (!Usable) return;
        DrawList.Switch(DrawOpKind.Grey, true);
        Raylib.BeginShaderMode(shader);
    }

    public void End()
    {
        if (!Usable) return;
        DrawList.Switch(DrawOpKind.Grey, false);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (Usable) Raylib.UnloadShader(shader);
        shader = default;
    }
}
