/*
 * Passes a child's size up to its parent. Awake caches both transforms and subscribes to size
 * changes; each enabling also queues one check for the end of the frame. Both routes meet in
 * Check, which does nothing unless both transforms are RectTransforms.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Makes its parent follow its own size (plus padding), or re-measure when the parent has its own fitter or layout.</summary>
public sealed class ContentSizeFitterForParent : Component
{
    /// <summary>Left, right, top, bottom.</summary>
    public int[] Padding = [0, 0, 0, 0];
    public bool m_IsExecuteInEditMode = true;

    private RectTransform? mRectTransform;
    private RectTransform? mParentTransform;

    protected override void Awake()
    {
        mRectTransform = Transform as RectTransform;
        mParentTransform = Transform.Parent as RectTransform;
        if (mRectTransform is not null)
            mRectTransform.SizeChanged += _ => Check();
    }

    protected override void OnEnable() => StartRoutine(FitAtEndOfFrame());

    private IEnumerator FitAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        Check();
    }

    public void Check()
    {
        if (mParentTransform is null || mRectTransform is null)
            return;
        var parent = mParentTransform.GameObject;
        // A parent with its own fitter or layout decides its own size, so it is only switched off
        // and on; a fitter is looked for first.
        if (parent.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
            fitter.Enabled = true;
            return;
        }
        if (parent.GetComponent<LayoutGroup>() is { } layout)
        {
            layout.Enabled = false;
            layout.Enabled = true;
            return;
        }
        // A 100 by 40 child with padding 10, 10, 5, 5 gives a 120 by 50 parent.
        var size = mRectTransform.Size;
        mParentTransform.SetSize(new Vector2(size.X + Padding[0] + Padding[1], size.Y + Padding[2] + Padding[3]));
    }
}
