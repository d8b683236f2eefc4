using System.ComponentModel;

namespace Cinderwake.Update.Segmentix;

/// <summary>The fixed parameters of automatic starting; setters keep the fixed values.</summary>
public sealed class AutoDownloadsParametersSettingsProxy : IAutoDownloadsParameters
{
#pragma warning disable CS0067 // part of the parameters' contract; nothing here changes
    public event PropertyChangedEventHandler? ParameterChanged;
#pragma warning restore CS0067

    public int MaxJobs
    {
        get => Settings.Default.MaxJobs;
        set { }
    }

    public bool WorkOnlyOnSpecifiedTimes
    {
        get => false;
        set { }
    }

    public string TimesToWork
    {
        get => "";
        set { }
    }

    public double MaxRateOnTime
    {
        get => Settings.Default.MaxRateOnTime;
        set { }
    }

    public bool AutoStart
    {
        get => Settings.Default.AutoStart;
        set { }
    }
}
