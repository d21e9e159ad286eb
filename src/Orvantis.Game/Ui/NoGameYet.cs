namespace Orvantis.Game.Ui;

/// <summary>Answers for the game record until the model has one.</summary>
internal sealed class NoGameYet
{
    public const int LastStep = 999_999;

    public static NoGameYet Value => AppScope.Get<NoGameYet>();

    public bool paused { get; set; }
    public int tutorialStep { get; set; } = LastStep;
    public double money { get; set; }

    public bool hasCompletedTutorial() => tutorialStep == LastStep;

    public string factionCharacter(bool cropped) => "";
}
