namespace Orvantis.Model.Biosphere;

public sealed partial class OVOrganism
{
    /// <summary>However rich the offer, a species uses at most this many times its need.</summary>
    const double MaxSupportRatio = 2;
    const float MaxPredationPenalty = 0.75f;

    // The ages differ so that the three classes are not all worked out again in the same tick.
    const int MicroOfferCacheSeconds = 60;
    const int PlantOfferCacheSeconds = 90;
    const int AnimalOfferCacheSeconds = 120;

    CacheStamp _offerUpdated;

    /// <summary>The class that this species lives on; microorganisms need none.</summary>
    SupportClass? Needs =>
        tier switch
        {
            OVOrganismTier.Plant => SupportClass.Micro,
            OVOrganismTier.Herbivore => SupportClass.Plant,
            OVOrganismTier.Carnivore => SupportClass.Animal,
            _ => null,
        };

    public double microSupportRequired() => SupportRequired(SupportClass.Micro);

    public double plantSupportRequired() => SupportRequired(SupportClass.Plant);

    public double animalSupportRequired() => SupportRequired(SupportClass.Animal);

    public double microSupportOfferedBase() => SupportOfferedBase(SupportClass.Micro);

    public double plantSupportOfferedBase() => SupportOfferedBase(SupportClass.Plant);

    public double animalSupportOfferedBase() => SupportOfferedBase(SupportClass.Animal);

    public double microSupportOffered() => SupportOffered(SupportClass.Micro, Clock.UtcNow);

    public double plantSupportOffered() => SupportOffered(SupportClass.Plant, Clock.UtcNow);

    public double animalSupportOffered() => SupportOffered(SupportClass.Animal, Clock.UtcNow);

    public double microSupportMet() => SupportMet(SupportClass.Micro);

    public double plantSupportMet() => SupportMet(SupportClass.Plant);

    public double animalSupportMet() => SupportMet(SupportClass.Animal);

    /// <summary>How well the species' need is met, from 0 to 2.</summary>
    public double totalSupportScore()
    {
        if (Needs is not { } need)
            return 1;
        double required = SupportRequired(need);
        return required > 0 ? SupportMet(need) / required : 0;
    }

    /// <summary>On Expert, species that nothing eats overrun their habitat and overgrazed ones dwindle.</summary>
    public double predationPenalty()
    {
        if (Game.difficulty != OVGameDifficulty.Expert)
            return 0;

        var eatenAs = tier switch
        {
            OVOrganismTier.Micro => SupportClass.Micro,
            OVOrganismTier.Plant => SupportClass.Plant,
            _ => SupportClass.Animal,
        };
        var (required, offered) = Game.biosphere.SupportForTerrain(terrainType(), eatenAs);
        if (required == 0)
            return MaxPredationPenalty;
        if (offered == 0)
            return 0;
        float surplus = Math.Clamp((float)(2 - required / offered), 0, 2) - 1;
        return ZKConstants.ZKRoundByFactor(surplus * MaxPredationPenalty, 0.01);
    }

    internal double SupportRequired(SupportClass kind) => Needs == kind ? Traits.SupportRequired : 0;

    internal double SupportOffered(SupportClass kind, DateTime now)
    {
        if (Traits.Offers != kind)
            return 0;
        return kind switch
        {
            SupportClass.Micro => Offer(ref microSupportOfferedCached, MicroOfferCacheSeconds, now),
            SupportClass.Plant => Offer(ref plantSupportOfferedCached, PlantOfferCacheSeconds, now),
            _ => Offer(ref animalSupportOfferedCached, AnimalOfferCacheSeconds, now),
        };
    }

    double SupportOfferedBase(SupportClass kind) => Traits.Offers == kind ? Traits.SupportOffered : 0;

    double Offer(ref double cached, int maxAgeSeconds, DateTime now)
    {
        if (_offerUpdated.IsStale(now, maxAgeSeconds))
        {
            cached = Traits.SupportOffered * (1 + conservation);
            _offerUpdated.Renew(now);
        }
        return cached * currentHealth / FullHealth;
    }

    /// <summary>The terrain's offer is shared out in proportion to need.</summary>
    internal double SupportMet(SupportClass kind)
    {
        double need = SupportRequired(kind);
        if (need == 0)
            return 0;

        var (required, offered) = Game.biosphere.SupportForTerrain(terrainType(), kind);
        if (offered <= 0)
            return 0;
        // A design not yet released may be the only consumer, and then has the whole offer to draw on.
        double share = required > 0 ? need / required * offered : double.PositiveInfinity;
        return MathF.Min((float)(MaxSupportRatio * need), (float)share);
    }
}
