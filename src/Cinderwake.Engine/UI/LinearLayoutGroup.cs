/*
 * Measures and arranges children along one axis, which the subclass picks through Vertical;
 * "along" is that axis and "across" the other. Measuring sums preferred sizes along and takes the
 * largest across, while arranging walks a cursor from the start edge and passes each child's box
 * to Place. Both refill the shared Items list, so PreferredSize must not be read while ApplyLayout
 * is looping over it.
 */
using System.Numerics;

namespace Cinderwake.Engine.UI;

/// <summary>Children in a row or a column with spacing; optionally sized by the group.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Sets each child's size along the row to its preferred size (and shares out free space when forced).</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool Vertical { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            GatherItems();
            float along = 0,
                across = 0;
            foreach (var item in Items)
            {
                var size = LayoutElement.PreferredOf(item);
                along += Vertical ? size.Y : size.X;
                across = MathF.Max(across, Vertical ? size.X : size.Y);
            }
            // Gaps lie between children only; the floor keeps an empty group from getting a
            // negative gap.
            along += Spacing * Math.Max(0, Items.Count - 1);
            return Vertical
                ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
                : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
        }
    }

    public override void ApplyLayout()
    {
        GatherItems();
        if (Items.Count == 0)
            return;
        var box = RectTransform.Size;
        var availAlong = Vertical ? box.Y - Padding.Vertical : box.X - Padding.Horizontal;
        var availAcross = Vertical ? box.X - Padding.Horizontal : box.Y - Padding.Vertical;
        var controlAlong = Vertical ? ChildControlHeight : ChildControlWidth;
        var controlAcross = Vertical ? ChildControlWidth : ChildControlHeight;
        var expandAlong = Vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        var expandAcross = Vertical ? ChildForceExpandWidth : ChildForceExpandHeight;

        var total = Spacing * (Items.Count - 1);
        foreach (var item in Items)
            total += AlongOf(controlAlong ? LayoutElement.PreferredOf(item) : item.Size);
        // When children need more than the box offers, free space is zero and they run past the
        // end at full size.
        var free = MathF.Max(0, availAlong - total);
        var share = expandAlong ? free / Items.Count : 0;
        // Alignment along the axis matters only without expansion, which uses up the free space
        // itself. Vertical alignment is inverted because the cursor runs downwards.
        var start = expandAlong ? 0 : free * (Vertical ? 1 - ChildAlignment.Vertical() : ChildAlignment.Horizontal());
        var cursor = start;
        var acrossAlign = Vertical ? ChildAlignment.Horizontal() : 1 - ChildAlignment.Vertical();
        foreach (var item in Items)
        {
            var preferred = LayoutElement.PreferredOf(item);
            var along = AlongOf(controlAlong ? preferred : item.Size) + (controlAlong ? share : 0);
            // Across, forced expansion takes effect only when the group also controls that size.
            var across = controlAcross ? (expandAcross ? availAcross : AcrossOf(preferred)) : AcrossOf(item.Size);
            // Turns negative for a child wider than the box: 120 in 100, centred, starts at -10.
            var acrossOffset = (availAcross - across) * acrossAlign;
            // Two children of 30 with spacing 10 in 100 leave 30 free, a share of 15 each.
            // Controlled children grow to 45 and sit at 0 and 55; others stay 30 and sit at 7.5
            // and 62.5, centred in their shares.
            var pos = cursor + (controlAlong ? 0 : share / 2);
            if (Vertical)
                Place(item, Padding.Left + acrossOffset, Padding.Top + pos, new Vector2(across, along));
            else
                Place(item, Padding.Left + pos, Padding.Top + acrossOffset, new Vector2(along, across));
            cursor += along + Spacing + (controlAlong ? 0 : share);
        }
    }

    private float AlongOf(Vector2 size) => Vertical ? size.Y : size.X;

    private float AcrossOf(Vector2 size) => Vertical ? size.X : size.Y;
}
