namespace Cinderwake.Workbench.Scenarios;

public sealed partial class IdleScenario
{
    private void Boss(ScenarioDriver play) { }

    private void Skills(ScenarioDriver play) { }

    private void Boost(ScenarioDriver play) { }

    private void Hourly(ScenarioDriver play) { }

    private void Offline(ScenarioDriver play) { }

    private void Quick(ScenarioDriver play) { }

    private void ChapterWhileLoading(ScenarioDriver play) { }

    private void ChapterWhileRunning(ScenarioDriver play) { }
}
