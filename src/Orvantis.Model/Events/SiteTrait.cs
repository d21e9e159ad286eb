namespace Orvantis.Model.Events;

/// <summary>A background effect that events look for again, and so must recognise in any language.</summary>
/// <param name="SubjectKey">Fills the name's placeholder, translated.</param>
/// <param name="ProperName">Fills the name's placeholder as it is.</param>
internal sealed record SiteTrait(string NameKey, string? SubjectKey = null, string? ProperName = null)
{
    public static SiteTrait RouteTo(OVSite partner) => new(Key("Trade Route with %@"), ProperName: partner.name);

    /// <summary>
    /// The site's entry of this trait in any language. A person's trait said of a woman ("Heroic Firefighter|she") is
    /// the same trait as said of a man, though a language that inflects names the two apart.
    /// </summary>
    public OVDictionary? FindIn(OVSite site) =>
        site.effects.EntryInAnyLanguage(NameIn)
        ?? (OtherSex is { } other ? site.effects.EntryInAnyLanguage(other.NameIn) : null);

    SiteTrait? OtherSex =>
        SubjectKey is null ? null
        : TextKey.MeaningOf(SubjectKey) == "she" ? this with { SubjectKey = TextKey.TextOf(SubjectKey) }
        : this with { SubjectKey = TextKey.SheOf(SubjectKey) };

    public void AddTo(OVSite site, params ReadOnlySpan<(string Zone, double Amount)> amounts) =>
        site.effects.Add(NameIn(OVLocalization.CurrentLanguage()), amounts);

    /// <summary>False if the site has it already.</summary>
    public bool AddOnceTo(OVSite site)
    {
        if (FindIn(site) is not null)
            return false;
        AddTo(site);
        return true;
    }

    public string NameIn(string language)
    {
        var name = OVLocalization.stringForKeyAndLanguage(NameKey, language);
        var variable = SubjectKey is null ? ProperName : OVLocalization.stringForKeyAndLanguage(SubjectKey, language);
        return variable is null ? name : Placeholders.Fill(name, [variable]);
    }
}
