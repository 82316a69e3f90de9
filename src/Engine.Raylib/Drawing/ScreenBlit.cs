using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Shows the phone-screen texture in the window, scaled to fit. Bilinear sampling alone skips texels
/// when the window is much smaller than the phone screen, and thin strokes shimmer; there four
/// bilinear taps spread over the window pixel average what it covers. At larger scales it is a plain
/// bilinear draw.
/// </summary>
internal sealed class ScreenBlit : IDisposable
{
    public const float SpreadBelowScale = 0.8f;

    // Raylib's own vertex shader, spelled out: a null one crashes the binding.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 spread;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord + vec2(-spread.x, -spread.y))
                   + texture(texture0, fragTexCoord + vec2( spread.x, -spread.y))
                   + texture(texture0, fragTexCoord + vec2(-spread.x,  spread.y))
                   + texture(texture0, fragTexCoord + vec2( spread.x,  spread.y));
            finalColor = c * 0.25 * fragColor * colDiffuse;
        }
        """;

    private Shader _shader;
    private int _spreadLoc;
    private bool _made, _ready;

    // Made the first time the window is small enough to need it: a window as tall as the phone never does,
    // and compiling it was a start-up cost.
    private void Make()
    {
        _made = true;
        _shader = LoadShaderFromMemory(Vertex, Fragment);
        _spreadLoc = GetShaderLocation(_shader, "spread");
        // A driver that rejects the shader gets raylib's default one back: then draw plainly.
        _ready = IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault() && _spreadLoc >= 0;
    }

    public unsafe void Draw(Texture2D texture, in ScreenFit fit, float shade)
    {
        var (x, y, w, h) = fit.WindowRect;
        byte s = (byte)(Math.Clamp(shade, 0f, 1f) * 255);
        var tint = new Raylib_cs.Color(s, s, s, (byte)255);
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var dest = new Rectangle(x, y, w, h);

        // Scale is window points per phone pixel; on a high-DPI screen a point holds several pixels.
        float pixelScale = fit.Scale * GetWindowScaleDPI().X;
        if (pixelScale < SpreadBelowScale && !_made) Make();
        if (!_ready || pixelScale >= SpreadBelowScale)
        {
            DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
            return;
        }
        // A quarter of a window pixel each way, in texture coordinates.
        var spread = new Vector2(0.25f / (pixelScale * texture.Width), 0.25f / (pixelScale * texture.Height));
        BeginShaderMode(_shader);
        SetShaderValue(_shader, _spreadLoc, &spread, ShaderUniformDataType.Vec2);
        DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
        EndShaderMode();
    }

    public void Dispose()
    {
        if (_ready) UnloadShader(_shader);
    }
}
