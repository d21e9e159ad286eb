/*
 * Draws one cultural axis as a card and lets the player move it. The game holds the position, from
 * 1 at the left pole to -1 at the right, and Refresh derives the pole captions, bar, slider and
 * effect text from it. There are two ways to change it: Slide sets it directly from the slider,
 * which is active only with the academy built, and Offer opens a popup whose answers move it by
 * one step and then call the owner's callback.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>One policy: a bar between two poles that a point moves, or with the Lagrange Academy a free slider.</summary>
internal sealed class PolicySection : CultureCard
{
    /// <summary>
    /// Steps on each side of the middle. The slider runs from -10 to 10, so one step moves the
    /// position by 0.1.
    /// </summary>
    const int SliderSteps = 10;

    /// <summary>In the order of <see cref="Orvantis.Model.Core.CultureAxis"/>. The left pole is the positive one.</summary>
    static readonly Wording[] Wordings =
    [
        new(
            "economy",
            Key("ECONOMY"),
            Key("INDUSTRIAL"),
            Key("ECOLOGICAL"),
            Key("%@%% construction speed, %@%% biomass growth"),
            Key("Adjust Economy"),
            Key("+5% Industrial"),
            Key("+5% Ecological"),
            Key(
                "Even on an alien world, everything is economics. Each ton of ore and hour of labor can raise one more foundry, or it can go to the thin green film that will one day feed us all. Our planners cannot have it both ways.\n\n-Industrial: Faster construction/upgrade times\n-Ecological: Bonus to biomass growth"
            )
        ),
        new(
            "ecopolicy",
            Key("ECO-POLICY"),
            Key("TRANSFORMATION"),
            Key("CONSERVATION"),
            Key("%@%% biomass growth, %@%% habitations"),
            Key("Adjust Eco-Policy"),
            Key("+5% Transformation"),
            Key("+5% Conservation"),
            Key(
                "Terraforming is a grand endeavor, but not everyone will support it. Some settlers came to see rain fall on these canyons. Others came for the canyons, and would sooner live snugly under glass than watch them drown.\n\n-Transformation: Bonus to biomass growth\n-Conservation: Bonus to habitation spaces"
            )
        ),
        new(
            "politics",
            Key("GOVERNMENT"),
            Key("PLUTOCRACY"),
            Key("DEMOCRACY"),
            Key("%@%% financial growth, %@%% population growth"),
            Key("Adjust Government"),
            Key("+5% Plutocracy"),
            Key("+5% Democracy"),
            Key(
                "The 20th century saw two powerful, oftentimes contradictory trends in Earth politics: more people won a vote than ever before, and more wealth came to rest in fewer hands. Both made the journey with us. Investors go where they are heeded, and so do families.\n\n-Plutocracy: Bonus to financial growth\n-Democracy: Bonus to population growth"
            )
        ),
        new(
            "values",
            Key("VALUES"),
            Key("KNOWLEDGE"),
            Key("WEALTH"),
            Key("%@%% research speed, %@%% financial growth"),
            Key("Adjust Values"),
            Key("+5% Knowledge"),
            Key("+5% Wealth"),
            Key(
                "At the core of any society, beneath all the trappings of culture and current events, are the core values of its people. Ask a child here who they want to be when they grow up: the one who found something out, or the one who found a buyer for it?\n\n-Knowledge: Faster research times\n-Wealth: Bonus to financial growth"
            )
        ),
    ];

    readonly CultureAxis _axis;
    /// <summary>
    /// Run after a step chosen in the popup. Slide does not call it and redraws only this card.
    /// </summary>
    readonly Action _changed;
    readonly (Label Left, Label Right) _poles;
    readonly ZKProgressBar _bar;
    readonly Slider _slider;
    readonly Label _effect;

    /// <summary>
    /// The title is looked up with the parameter because Words depends on _axis, which is not yet
    /// set when the base constructor runs.
    /// </summary>
    public PolicySection(Node parent, Rect frame, CultureAxis axis, Action changed)
        : base(parent, frame, stringForKey(Wordings[(int)axis].Title))
    {
        (_axis, _changed) = (axis, changed);
        _poles = Poles(22);
        (_poles.Left.Text, _poles.Right.Text) = (stringForKey(Words.Positive), stringForKey(Words.Negative));
        _bar = UIKit.addProgressBar(Inset, 41, Width, 4, Node);
        // Shares its middle line with the bar: 35 + 16 / 2 and 41 + 4 / 2 are both 43. Refresh
        // shows one and hides the other.
        _slider = UIKit.addSlider(Inset, 35, Width, 16, Node);
        (_slider.WholeNumbers, _slider.Min, _slider.Max) = (true, -SliderSteps, SliderSteps);
        // Attached after the range is set, so that a change of value during setup cannot reach
        // Slide and overwrite the policy.
        _slider.Changed += Slide;
        _effect = Text(52, 16, 10.5f, Color.White.WithAlpha(0.85f));
        Button.Clicked += Offer;
    }

    /// <summary>
    /// The axis value is the index, so each axis needs an entry at its own place in Wordings; one
    /// without an entry would throw here.
    /// </summary>
    Wording Words => Wordings[(int)_axis];

    public void Refresh(OVGame game)
    {
        // Rounding turns a tiny remainder such as 0.0001 into 0, so that neither pole is
        // highlighted when the policy is balanced.
        var position = Math.Round(game.PositionOn(_axis), 3);
        var dim = UIKit.Glow.AdjustColor(0.42f);
        _poles.Left.Styled(
            _poles.Left.Text,
            color: position > 0 ? Color.White : UIKit.Glow,
            font: position > 0 ? UIKit.RegularFont : UIKit.LightFont
        );
        _poles.Right.Styled(
            _poles.Right.Text,
            color: position < 0 ? Color.White : UIKit.Glow,
            font: position < 0 ? UIKit.RegularFont : UIKit.LightFont
        );

        // The bright part of the bar lies on the side of the leading pole.
        _bar.setProgress((position + 1) / 2);
        // The progress just set maps -1 to 1 onto 0 to 1: a position of 0.4 fills 0.7 of the bar,
        // and 0 fills half.
        _bar.setBarColor(position > 0 ? UIKit.Glow : dim);
        _bar.setTrackColor(position <= 0 ? UIKit.Glow : dim);
        // The sign flips because the positive pole is on the left, where the slider has its
        // minimum: 0.3 becomes -3, and Slide turns -3 back into 0.3. The value must be set without
        // raising Changed, since Slide itself calls Refresh.
        _slider.SetQuietly((float)-position * SliderSteps);
        (_slider.Node.Active, _bar.Node.Active) = (game.orbit.hasBuiltAcademy, !game.orbit.hasBuiltAcademy);

        // One number serves both placeholders, first as it is for the positive pole and then
        // negated for the other. At position 0.5 they get plus and minus half of the full range.
        var percent = position * OVConstants.OVCultureEffectRange * 100;
        _effect.Text = stringForKey(
            Words.Effect,
            OVConstants.OVAddPlusIfNecessary(percent, 0),
            OVConstants.OVAddPlusIfNecessary(-percent, 0)
        );
        Button.setEnabled(game.CanChangePolicies());
    }

    void Slide(float steps)
    {
        CurrentGame.Value.SetPolicy(_axis, -steps / SliderSteps);
        Refresh(CurrentGame.Value);
    }

    void Offer()
    {
        if (!Prompts.MayAct())
            return;
        // A step the world may not take has no button; at most one of the two is barred.
        var game = CurrentGame.Value;
        PopupAnswer[] steps =
        [
            .. new[] { (Words.ToNegative, -1), (Words.ToPositive, 1) }
                .Where(step => game.CanMovePolicy(_axis, step.Item2))
                .Select(step => Step(step.Item1, step.Item2)),
        ];
        // The first step is taken by index, so at least one must have passed the filter. If a
        // single step remains it moves into first place, whichever its direction, and the second
        // argument is null.
        Presenter.Show(
            new QuestionPopup(
                stringForKey(Words.Question),
                stringForKey(Words.Lore),
                steps[0],
                steps.ElementAtOrDefault(1),
                new(stringForKey("Cancel"))
            )
            {
                Image = game.factionIcon(),
                Size = new(600, 250),
            }
        );
    }

    PopupAnswer Step(string caption, int direction) =>
        new(
            stringForKey(caption),
            () =>
            {
                // The move comes before the callback, so whatever the callback redraws sees the
                // new position.
                CurrentGame.Value.MovePolicy(_axis, direction);
                AnalyticsController.Instance.AdjustTrackCustomEvent(
                    "culture.update",
                    null,
                    new("soft", "cp", -1, "item", Words.Item, 1)
                );
                _changed();
            }
        );

    /// <summary>
    /// Every field is a string and the table fills them by position, so two swapped entries would
    /// still compile. Effect must name the positive pole's bonus first, to match the order in
    /// Refresh.
    /// </summary>
    sealed record Wording(
        string Item,
        string Title,
        string Positive,
        string Negative,
        string Effect,
        string Question,
        string ToPositive,
        string ToNegative,
        string Lore
    );
}
