using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

/// <summary>A fresh game with every content registration and a counter of logged errors.</summary>
public abstract class ContentFixture : IDisposable
{
    private readonly List<string> _errors = [];

    protected ContentFixture()
    {
        FreshGame.Start();
        ContentLibrary.Register();
        EngineLog.AddSink(Sink);
    }

    protected IReadOnlyList<string> Errors => _errors;

    public void Dispose() => EngineLog.RemoveSink(Sink);

    private void Sink(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
