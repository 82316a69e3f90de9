using System.Numerics;

namespace Quirvel.Engine;

public enum SpriteKind
{
    /// <summary>A picture file under assets/, by path without extension ("emoji/key").</summary>
    Picture,
    /// <summary>A plain rectangle, rounded by <see cref="Sprite.CornerRadius"/>.</summary>
    RoundedRect,
    Circle,
    /// <summary>A ring of width <see cref="Sprite.Stroke"/>.</summary>
    Ring,
}

/// <summary>
/// A picture an image shows. Sprites are shared assets: compare them by reference or by <see cref="Name"/>,
/// and never change one after it is made.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, SpriteKind kind, string? path, Vector2 size, float cornerRadius, float stroke)
    {
        Name = name; Kind = kind; Path = path; Size = size; CornerRadius = cornerRadius; Stroke = stroke;
    }

    public string Name { get; }
    public SpriteKind Kind { get; }
    public string? Path { get; }

    /// <summary>The size the picture is drawn at natively, in pixels.</summary>
    public Vector2 Size { get; }

    public float CornerRadius { get; }
    public float Stroke { get; }

    public static Sprite Picture(string path, float width = 128, float height = 128) =>
        new(path, SpriteKind.Picture, path, new Vector2(width, height), 0, 0);

    public static Sprite RoundedRect(float cornerRadius, string? name = null) =>
        new(name ?? $"rounded:{cornerRadius}", SpriteKind.RoundedRect, null, new Vector2(100, 100), cornerRadius, 0);

    public static Sprite Circle(string? name = null) => new(name ?? "circle", SpriteKind.Circle, null, new Vector2(100, 100), 0, 0);

    public static Sprite Ring(float stroke, string? name = null) =>
        new(name ?? $"ring:{stroke}", SpriteKind.Ring, null, new Vector2(100, 100), 0, stroke);

    public static readonly Sprite Square = RoundedRect(0, "square");

    public override string ToString() => Name;
}
