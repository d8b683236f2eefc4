using System.Collections;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Sdk;

/// <summary>
/// The video mark of a video button: shown unless the tuning hides it or the button is free this time; a layout
/// around it is rebuilt at the end of the frame, so the button's label moves over when the mark is hidden.
/// </summary>
public sealed class VideoIconEnable : Component
{
    public GameObject? Icon;
    public LayoutGroup? Group;

    /// <summary>The label's box beside the mark; it takes the mark's room while the mark is hidden.</summary>
    public RectTransform? Face;

    private bool _isVideo = true;
    private Vector2? _faceOffset;

    /// <summary>False while the button costs no video: the mark stays hidden and the label centres.</summary>
    public bool IsVideo
    {
        get => _isVideo;
        set
        {
            _isVideo = value;
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        if (Group is null)
            return;
        Group.Enabled = false;
        StartRoutine(EnableAtEndOfFrame());
    }

    private void Refresh()
    {
        var shown = _isVideo && !AppConst.VideoHideIcon;
        Icon?.SetActive(shown);
        if (Face is null)
            return;
        _faceOffset ??= Face.OffsetMin;
        var min = _faceOffset.Value;
        Face.OffsetMin = shown ? min : new Vector2(-Face.OffsetMax.X, min.Y);
    }

    private IEnumerator EnableAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (Group is not null && Group.IsAlive())
            Group.Enabled = true;
    }
}
