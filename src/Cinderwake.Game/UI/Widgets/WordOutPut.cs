using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// Types its label's text out letter by letter on real time, and publishes through the key-value store whether the
/// line is complete (its length) or still typing (0). Becoming inactive finishes the line at once.
/// </summary>
public sealed class WordOutPut : Component
{
    public float charsPerSecond = 1f;
    public string words = "";
    public Text? myText;
    public int currentPos;

    private Timer? mTimer;

    protected override void OnEnable()
    {
        myText ??= GetComponent<Text>();
        words = myText?.Value ?? "";
        if (myText is not null)
            myText.Value = "";
        currentPos = 0;
        if (words.Length > 0)
            mTimer = TimerManager.Live.Register(1f / charsPerSecond, Tick, isLooped: true, useRealTime: true);
        Publish(currentPos);
    }

    protected override void OnDisable() => OnFinish();

    private void Tick()
    {
        currentPos++;
        if (myText is not null)
            myText.Value = words[..Math.Min(currentPos, words.Length)];
        if (currentPos < words.Length)
            return;
        Publish(currentPos);
        OnFinish();
    }

    /// <summary>Shows the whole line at once.</summary>
    public void OnFinish()
    {
        if (mTimer is not null)
            TimerManager.Live.CancelTimer(mTimer);
        mTimer = null;
        currentPos = 0;
        if (myText is not null)
            myText.Value = words;
        Publish(words.Length);
    }

    private static void Publish(int length) =>
        GameDB.Instance.PlayerKVProxy?.Set(
            PlayerKVProxy.KVKey.EachTalkingWordsLength,
            length.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
}
