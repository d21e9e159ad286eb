using Orvantis.Model.Tests.Core;

namespace Orvantis.Model.Tests.Persistence;

/// <summary>A game saved by another version, then played here.</summary>
public sealed class LaterVersionTests : GameFixture
{
    [Theory]
    [InlineData("0.9.0", true)]
    [InlineData("", true)]
    [InlineData("9.0.0", false)]
    [InlineData("1000.0", false)]
    public void Only_an_older_version_counts_as_an_update(string version, bool update)
    {
        Game.latestVersion = version;
        Game.currentMissions.Add(Breathe());
        App.Tick(2);
        Assert.Equal(update ? (AppInfo.Version, 0) : (version, 1), (Game.latestVersion, Breathing));
    }

    static int Breathing => Game.currentMissions.Count(mission => mission.title == "Breathe");

    static OVMission Breathe() => new("Breathe", OVMissionType.ChangeOxygen, 0, 1e12);
}
