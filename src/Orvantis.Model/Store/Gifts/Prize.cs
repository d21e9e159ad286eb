/*
 * Turns a loosely typed reward into something the game can show, pay and announce. For picks one
 * of the private nested records from the reward's type and the dot-separated parts of its value,
 * or gives null, so callers need a null check but handle the rest through Prize alone. Callers
 * grant first, save, then announce: Grant changes the current game, the purchase state or the
 * governor roster and returns the change for analytics, while Announce only shows a popup. A pack
 * relies on that order, since its popup draws on what the delivery left in the roster.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>A <see cref="Reward"/> that has been understood: how it looks, how it is paid and how it is announced.</summary>
/// <param name="Name">Already translated.</param>
public abstract record Prize(string Name, string Icon)
{
    /// <summary>Written beside the name, for the prizes whose name has no number in it.</summary>
    public int? Amount { get; private init; }

    /// <summary>The sprite behind a governor's face, in the colour of their tier.</summary>
    public string? Frame { get; private init; }

    /// <summary>
    /// Looked up at each use, so a prize pays the game that is current when Grant runs, not the one
    /// current when the prize was made.
    /// </summary>
    static OVGame Game => CurrentGame.Value;

    static OVGovernorRoster Roster => OVGovernorRoster.Current;

    /// <summary>Null for a reward that stands for nothing the game has.</summary>
    public static Prize? For(Reward reward) =>
        (reward.Type, reward.Value.Split('.')) switch
        {
            (RewardType.Credits, _) => new Credits(Count(reward.Value)),
            (RewardType.ZP, _) => new Points(Count(reward.Value)),
            (RewardType.FastForward, _) => new Hours(Count(reward.Value)),
            (RewardType.Planet, _) when PurchaseController.BundleForPlanet(reward.Value) != OVWorldBundle.Count =>
                new World(reward.Value),
            (RewardType.Governor, _) => CardsFromJson(reward.Value),
            (RewardType.GovernorEcologi, [_, var type, var count]) => CardsOf(type, count),
            (RewardType.GovernorPack, [_, _, "1"]) => new Pack(reward.Value, stringForKey("Bronze Governor Pack")),
            (RewardType.GovernorPack, [_, _, "2"]) => new Pack(reward.Value, stringForKey("Silver Governor Pack")),
            (RewardType.GovernorPack, [_, _, "3"]) => new Pack(reward.Value, stringForKey("Gold Governor Pack")),
            _ => null,
        };

    /// <summary>Pays the prize without a word. The caller saves.</summary>
    public abstract EconomyChange Grant();

    /// <summary>Tells the player of a prize that has been granted.</summary>
    /// <param name="closed">Runs when they have read it.</param>
    public abstract void Announce(Action? closed = null);

    /// <summary>
    /// A negative number becomes 0, so "-5" still yields a prize, one that is worth nothing, rather
    /// than null.
    /// </summary>
    static int Count(string text) => Math.Max(0, text.ToInt());

    /// <summary>
    /// Takes an object such as {"name": "…", "amount": "5"}; a null result from the parser means no
    /// prize.
    /// </summary>
    static Cards? CardsFromJson(string json) =>
        Json.DeserializeObject(json) is { } fields
            ? CardsOf(KSUtils.TryGetString(fields, "name"), KSUtils.TryGetString(fields, "amount"))
            : null;

    /// <summary>
    /// Enum.TryParse is case-sensitive here and also accepts bare numbers that match no member, so
    /// the catalogue check must pass before a governor is built.
    /// </summary>
    static Cards? CardsOf(string typeName, string count) =>
        Enum.TryParse<OVGovernorType>(typeName, out var type) && OVGovernor.IsInCatalogue(type)
            ? new(OVGovernor.GovernorForType(type), Count(count))
            : null;

    sealed record Credits : Prize
    {
        public Credits(int amount)
            : base(stringForKey("Credits"), "Currency_Credits") => Amount = amount;

        public override EconomyChange Grant()
        {
            // Only the game's balance takes the divided figure; the returned change and the
            // receipt keep Amount as it was given. Amount is set in the constructor, so it is not
            // null here.
            Game.changeMoney(Amount!.Value / OVCurrencyModifier);
            return new("soft", "credits", Amount);
        }

        public override void Announce(Action? closed) =>
            Presenter.Show(PurchaseController.CreditsReceipt(Amount!.Value) with { Closed = closed });
    }

    sealed record Points : Prize
    {
        public Points(int amount)
            : base(stringForKey("Zorvane Points"), "Currency_ZP") => Amount = amount;

        public override EconomyChange Grant()
        {
            // Saving is switched off because the caller saves once after the grant.
            Game.changeZorvanePoints(Amount!.Value, saveGame: false);
            return new("hard", "zp", Amount);
        }

        public override void Announce(Action? closed) =>
            Presenter.Show(PurchaseController.PointsReceipt(Amount!.Value) with { Closed = closed });
    }

    /// <summary>
    /// The number is already part of the name, so Amount stays null and is not shown twice.
    /// </summary>
    sealed record Hours(int Number)
        : Prize(stringForCount("%@ Fast-Forward Hours", Number, FormatNumber(Number)), "Currency_FastForward")
    {
        public override EconomyChange Grant()
        {
            PurchaseController.Instance.ChangeFastForwardHours(Number);
            return new("item", "fast_forward", Number);
        }

        public override void Announce(Action? closed) =>
            Presenter.Show(PurchaseController.HoursReceipt(Number) with { Closed = closed });
    }

    /// <summary>
    /// Planet stays the untranslated key, needed for the icon, the unlock and analytics; only Name
    /// is translated.
    /// </summary>
    sealed record World(string Planet) : Prize(stringForKey(Planet), $"Planet_{Planet}_Icon")
    {
        public override EconomyChange Grant()
        {
            // Both popup switches are off because Announce shows the message, after the caller has
            // saved.
            PurchaseController.Instance.AddPlanetAndShowPopup(Planet, showPopup: false, alwaysShowPopup: false);
            return new("planet", Planet, 1);
        }

        public override void Announce(Action? closed) =>
            Presenter.Show(
                new MessagePopup(
                    stringForKey("Planet Unlocked"),
                    stringForKey("Congratulations! You have successfully unlocked %@ as a playable world.", Name)
                )
                {
                    Image = Icon,
                    Closed = closed,
                }
            );
    }

    sealed record Cards : Prize
    {
        /// <summary>
        /// Shared by Grant and Announce, so the cards shown are the cards paid.
        /// </summary>
        readonly GovernorCardReceipt _receipt;

        public Cards(OVGovernor governor, int cards)
            : base(stringForKey("%@ Governor Cards", FormatNumber(cards)), governor.Headshot()) =>
            (_receipt, Frame) = (new(governor, cards), governor.TierHex());

        public override EconomyChange Grant()
        {
            _receipt.governor.ChangeShards(_receipt.cards);
            // Sent after the shards change, so that whoever reacts to it reads the new count.
            Presenter.Cue(new GovernorCardsChanged());
            return new("item", $"governor_card_{_receipt.governor.type}", _receipt.cards);
        }

        public override void Announce(Action? closed) =>
            Presenter.Show(new GovernorReceiptsPopup([_receipt]) { Closed = closed });
    }

    /// <summary>
    /// The icon takes the last character of the product, which For has limited to 1, 2 or 3: a
    /// value ending in ".2" gives GovernorPack_2.
    /// </summary>
    sealed record Pack(string Product, string Name) : Prize(Name, $"GovernorPack_{Product[^1]}")
    {
        public override EconomyChange Grant()
        {
            // The receipt is held back but not cleared, which leaves it for Announce to show.
            PurchaseController.Instance.DeliverProduct(Product, showReceipt: false, clearReceipts: false);
            return new("item", Product, 1);
        }

        /// <summary>
        /// Passes no receipt of its own, unlike Cards, so it has the pack's contents to show only
        /// once Grant has run.
        /// </summary>
        public override void Announce(Action? closed) => Roster.ShowGovernorCardReceipts(closed);
    }
}
