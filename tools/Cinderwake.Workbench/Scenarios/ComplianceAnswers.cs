namespace Cinderwake.Workbench.Scenarios;

/// <summary>Answers the first start's terms and identity dialogs as a player would.</summary>
public static class ComplianceAnswers
{
    /// <summary>A made-up 18-character number in the shape the form accepts.</summary>
    public const string SampleId = "110101200001011234";

    public static void Agree(ScenarioDriver play)
    {
        play.Click("ButtonYes", 15);
        play.Seconds(0.2f);
    }

    public static void Register(ScenarioDriver play, string name = "测试玩家", string id = SampleId)
    {
        if (play.Find(Content.Tables.SdkTexts.Get("Sdk_Next")) is not null)
        {
            play.Click(Content.Tables.SdkTexts.Get("Sdk_Next"));
            play.Seconds(0.2f);
        }
        play.Click("Name");
        play.Type(name);
        play.Click("IDNumber");
        play.Type(id);
        play.Click("CommitButton");
        play.Seconds(0.2f);
    }
}
