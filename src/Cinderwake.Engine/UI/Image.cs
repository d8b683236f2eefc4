/*
 * Draws a rectangle of the UI from a sprite, or from the white texture when there is none, tinted
 * with the graphic's draw colour. Populate fits the rectangle to the sprite's proportions if
 * asked, then chooses by Type: slicing and radial fills go to ImageSlicing, while plain images and
 * straight fills become one quad. Straight fills cut the rectangle and its texture coordinates by
 * the same fraction, so the picture is cropped, not squeezed.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>A sprite (or a flat colour without one): simple, nine-sliced, or filled linearly or radially.</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The sprite's name (the last part of its path), or empty.</summary>
    public string SpriteName => Sprite?.Name ?? "";

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        // Clamping keeps the cut part inside the rectangle and its texture coordinates inside the
        // sprite's own area.
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws the middle of a sliced image.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Loads a sprite by path; a missing path logs an error and leaves the image as it was.</summary>
    public bool SetSprite(string path)
    {
        var sprite = Assets.Load<Sprite>(path);
        if (sprite is null)
            return false;
        Sprite = sprite;
        return true;
    }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            RectTransform.SetSize(Sprite.Size);
    }

    protected internal override void Populate(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        var color = DrawColor;
        var texture = Sprite?.Texture ?? Texture.White;
        // Sliced images skip this even when they end up drawn as a plain quad, so they fill the
        // whole rectangle.
        if (Sprite is not null && PreserveAspect && Type != ImageType.Sliced)
            rect = FitAspect(rect, Sprite.Size);
        switch (Type)
        {
            // A sliced image without a sprite or with a zero border fails this guard and falls to
            // the default case, a single stretched quad.
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                ImageSlicing.AddSliced(context, rect, Sprite, color, FillCenter);
                break;
            case ImageType.Filled:
                AddFilled(context, rect, color, texture);
                break;
            default:
                context.AddRect(rect, Sprite?.Uv ?? RectF.Unit, color, texture);
                break;
        }
    }

    private void AddFilled(UiDrawContext context, RectF rect, Vector4 color, Texture texture)
    {
        if (_fillAmount <= 0f)
            return;
        var uv = Sprite?.Uv ?? RectF.Unit;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * _fillAmount;
                var uw = uv.Width * _fillAmount;
                var fromEnd = FillOrigin == FillOrigin.End;
                // At 0.25 from the end, a rectangle 200 wide starting at 0 keeps x 150 to 200 and
                // the last quarter of the texture; from any other origin it keeps the left
                // quarter.
                var part = fromEnd ? new RectF(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
                var partUv = fromEnd ? new RectF(uv.XMax - uw, uv.Y, uw, uv.Height) : uv with { Width = uw };
                context.AddRect(part, partUv, color, texture);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * _fillAmount;
                var uh = uv.Height * _fillAmount;
                var fromEnd = FillOrigin == FillOrigin.End;
                // v grows downwards: the bottom of the picture is at uv.YMax.
                var part = fromEnd ? new RectF(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
                // Without End the bottom part is kept, so at 0.25 a full 0 to 1 range uses v 0.75
                // to 1.
                var partUv = fromEnd ? uv with { Height = uh } : new RectF(uv.X, uv.YMax - uh, uv.Width, uh);
                context.AddRect(part, partUv, color, texture);
                break;
            }
            default:
                // Any other fill method is radial; FillClockwise matters only here, and FillOrigin
                // is not used.
                ImageSlicing.AddRadial(context, rect, Sprite, _fillAmount, FillClockwise, color, texture);
                break;
        }
    }

    private static RectF FitAspect(RectF rect, Vector2 natural)
    {
        // A zero or negative side would give a useless ratio or a division by zero, so the
        // rectangle stays as it is.
        if (natural.X <= 0 || natural.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        var aspect = natural.X / natural.Y;
        // Too wide a rectangle keeps its height and is centred across: a 200 by 100 sprite in 300
        // by 100 becomes 200 wide, moved right by 50. Otherwise the width stays: in 100 by 100 it
        // becomes 50 high, moved up by 25.
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }
}
