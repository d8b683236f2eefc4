using System.ComponentModel;

namespace Cinderwake.Update.Segmentix;

public interface IAutoDownloadsParameters
{
    event PropertyChangedEventHandler? ParameterChanged;

    int MaxJobs { get; set; }

    bool WorkOnlyOnSpecifiedTimes { get; set; }

    string TimesToWork { get; set; }

    double MaxRateOnTime { get; set; }

    bool AutoStart { get; set; }
}
