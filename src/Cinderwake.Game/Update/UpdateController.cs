namespace Cinderwake.Update;

/// <summary>The three update screens of the start scene.</summary>
public sealed record UIParam(object? UpdateConfirm, object? UpdateError, object? UpdateProgress);

// TODO: the check against the channel's manifest; until it exists the game is always up to date.
public static class UpdateController
{
    public static void Check(UIParam uiParam, Action cb) => cb();
}
