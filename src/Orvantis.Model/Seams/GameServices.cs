namespace Orvantis.Model.Seams;

/// <summary>Keeps the player's achievements and best scores.</summary>
public interface IGameServices
{
    void ReportAchievement(string id, double percent);

    void ReportScore(string leaderboard, long score);

    /// <summary>Whether the player's account with the services is open. One kept on this computer always is.</summary>
    bool IsSignedIn => true;

    /// <param name="done">Told whether the player is signed in now.</param>
    void SignIn(Action<bool> done) => done(IsSignedIn);
}

/// <summary>The model's way to achievements and leaderboards.</summary>
public static class GameServices
{
    public static void ReportAchievement(string id, double percent = 100) =>
        AppScope.Find<IGameServices>()?.ReportAchievement(id, percent);

    public static void ReportScore(string leaderboard, long score) =>
        AppScope.Find<IGameServices>()?.ReportScore(leaderboard, score);
}
