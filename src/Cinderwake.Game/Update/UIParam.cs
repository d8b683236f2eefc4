namespace Cinderwake.Update;

/// <summary>The three update screens of the start scene.</summary>
public sealed class UIParam(UpdateConfirm? confirm, UpdateError? error, UpdateProgress? progress)
{
    public UpdateConfirm? UpdateConfirm { get; } = confirm;

    public UpdateError? UpdateError { get; } = error;

    public UpdateProgress? UpdateProgress { get; } = progress;
}
