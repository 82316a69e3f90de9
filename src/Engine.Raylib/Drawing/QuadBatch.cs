using System.Numerics;
using Raylib_cs;

namespace Quirvel.Engine.Raylib;

/// <summary>
/// Feeds textured quads and convex polygons into raylib's batch. Raylib merges consecutive draws of
/// one texture into one draw call, so callers keep shapes on a shared texture where they can.
/// Vertices are in the target's pixels, y down; colours are premultiplied.
/// </summary>
internal sealed class QuadBatch
{
    private uint _texture = uint.MaxValue;

    /// <summary>Forget the bound texture: another drawer touched raylib's state.</summary>
    public void Reset() => _texture = uint.MaxValue;

    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, in PremulColor c)
    {
        Bind(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    private void Bind(uint texture)
    {
        if (texture == _texture) return;
        Rlgl.SetTexture(texture);
        _texture = texture;
    }
}

/// <summary>A colour as the blend wants it: channels clamped to 0..1, multiplied by alpha, in bytes.</summary>
internal readonly struct PremulColor
{
    public readonly byte R, G, B, A;

    public PremulColor(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        R = (byte)(Math.Clamp(c.R, 0f, 1f) * a * 255f + 0.5f);
        G = (byte)(Math.Clamp(c.G, 0f, 1f) * a * 255f + 0.5f);
        B = (byte)(Math.Clamp(c.B, 0f, 1f) * a * 255f + 0.5f);
        A = (byte)(a * 255f + 0.5f);
    }

    public bool IsInvisible => A == 0;
}
