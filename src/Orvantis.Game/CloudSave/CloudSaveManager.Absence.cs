using System.Globalization;

namespace Orvantis.Game.CloudSave;

// The world ticks on while the player is away, perhaps at another computer. Such a copy must neither write over what
// they do there, nor count as the further one when the two meet.
public sealed partial class CloudSaveManager
{
    const string LeftGameKey = "CloudLeftGame";
    const string LeftIncrementsKey = "CloudLeftIncrements";
    const string LeftActionsKey = "CloudLeftActions";

    // Long enough for the last things that the player did to be uploaded.
    const double UploadsAfterLeavingSeconds = 120;

    double? _leftAt;

    bool IsUnattended => Frame.Time - _leftAt > UploadsAfterLeavingSeconds;

    public void PlayerLeft()
    {
        if (Service is null)
            return;
        _leftAt = Frame.Time;
        // Stored, because the window may be closed without ever coming to the front again.
        Prefs.SetString(LeftGameKey, CurrentGame.Value.gameID);
        Prefs.SetString(LeftIncrementsKey, CurrentGame.Value.increments.ToString(CultureInfo.InvariantCulture));
        var actions = CurrentGame.Value.playerActions.GetValueOrDefault(Archiver.DeviceID());
        Prefs.SetString(LeftActionsKey, actions.ToString(CultureInfo.InvariantCulture));
    }

    public void PlayerReturned() => ResyncSaveDataWithCloud(EndAbsence());

    GameInfo EndAbsence()
    {
        var attended = AsLeft();
        _leftAt = null;
        Prefs.Delete(LeftGameKey);
        Prefs.Delete(LeftIncrementsKey);
        Prefs.Delete(LeftActionsKey);
        return attended;
    }

    /// <returns>
    /// The game as the player left it, before any tick has made up for the time since, and before the click that
    /// brought them back.
    /// </returns>
    static GameInfo AsLeft()
    {
        var current = GameInfo.Of(CurrentGame.Value);
        if (!long.TryParse(Prefs.GetString(LeftIncrementsKey), CultureInfo.InvariantCulture, out var left))
            return current;
        int? actions = int.TryParse(Prefs.GetString(LeftActionsKey), CultureInfo.InvariantCulture, out var acted)
            ? acted
            : null;
        return Prefs.GetString(LeftGameKey) is var id && id == current.gameId
            ? current with
            {
                increments = left,
                actionsHere = actions,
            }
            : new GameInfo(true, id ?? "", "", default, left, 0) { actionsHere = actions };
    }
}
