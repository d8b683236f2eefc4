using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Idle;

/// <summary>A damage number: it jumps sideways and up for 0.1 s, holds for half a second, then falls.</summary>
public sealed class MiniHurtUIEffect : EffectBase
{
    private const float JumpEnd = 0.1f;
    private const float HoldEnd = 0.6f;

    public Text? _txt;
    public UiAnimator? _ani;
    private RectTransform? _rc;
    private float _a = -0.2f;
    private float _xMove;
    private float _vU = 2;
    private int _index;
    private Vector3 _tempAdded;
    private Vector3 _followPos;
    private float _useTime;

    public float R;

    public override void Reset() { }

    public void InitText(int hurtNum) => InitText(hurtNum, Vector2.Zero);

    /// <summary>A number rising from the given point of its parent.</summary>
    public void InitText(int hurtNum, Vector2 at)
    {
        _followPos = new Vector3(at, 0f);
        _rc = Transform as RectTransform;
        if (_txt is not null)
        {
            var spread = hurtNum / 20;
            var shown = spread == 0 ? hurtNum : World.Current.Random.Range(hurtNum - spread, hurtNum + spread);
            _txt.Value = StringUtil.FormatNumberToString(shown);
        }
        GameObject.SetActive(true);
        _ani?.Stop();
        _ani?.Play();
        var side = World.Current.Random.Range(0, 2);
        _xMove = side == 0 ? World.Current.Random.Range(2f, 10f) : World.Current.Random.Range(-10f, -2f);
        _a = -0.8f;
        _index = 0;
        _vU = 10 - Math.Abs(_xMove);
        _tempAdded = Vector3.Zero;
        if (_rc is not null)
            _rc.AnchoredPosition = at;
        else
            Transform.LocalPosition = _followPos;
        _useTime = 0;
    }

    protected override void OnUpdate()
    {
        var dt = Engine.Timing.Time.DeltaTime;
        if (_useTime < JumpEnd)
            _tempAdded += new Vector3(_xMove, _vU, 0) * dt * 50;
        else if (_useTime < HoldEnd)
            _vU = 0;
        else
            _tempAdded += new Vector3(0, -1, 0) * dt * 100;
        if (_rc is not null)
            _rc.AnchoredPosition = new Vector2(_followPos.X + _tempAdded.X, _followPos.Y + _tempAdded.Y);
        else
            Transform.LocalPosition = _followPos + _tempAdded;
        _index += 1;
        _useTime += dt;
        _ = _a;
        _ = _index;
    }
}
