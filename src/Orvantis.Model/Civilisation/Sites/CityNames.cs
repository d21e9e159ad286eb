/*
 * Holds the pools from which names for new cities are drawn. Split turns each comma-separated
 * block into an array once, when the class is first used, and nothing here changes the arrays
 * afterwards. OVCity.CityNameSuggestion joins General with what LocalTo gives for the current
 * planet, shuffles that copy and takes the first name that no site bears. LocalTo answers from the
 * bundle table if it can, then from the planet table. Catalogue runs through all three tables
 * whatever the planet.
 */
namespace Orvantis.Model.Civilisation;

/// <summary>The names suggested for new cities: some suit any world, some only one world or family of worlds.</summary>
public static class CityNames
{
    /// <summary>
    /// Offered on every world, so a name that suits only one belongs in the tables below. The
    /// comma, not the line break, parts the names: "Aerial Gardens," and "Ember Hearth" on the next
    /// line are two entries, but without that comma they would become one name with a line break
    /// inside it. The last name has no comma after it, because Split would turn that into a blank
    /// entry.
    /// </summary>
    public static readonly IReadOnlyList<string> General = Split(
        """
        Metropolis, Neo Tokyo, New Houston, Terra Nova, Sweetwater, Windy Field, Eclipse Harbor, Aerial Gardens,
        Ember Hearth, Apollo's Song, First Light, Landfall, Long Shadow, Lantern Hill, Farthing, Second Chance,
        Tin Roof, Kettle Basin, Glass Meadow, Copper Gate, Quiet Landing, Halfway House, Journey's Rest,
        Morning Ridge, Thaw, Rainmaker, Cinder Flats, Low Orbit, Blue Promise, Greenward, Seedfall, Anchor Point,
        Starboard, Port Patience, Fort Resolve, Cape Tomorrow, Dawn Terrace, Dusk Hollow, Twin Craters, Iron Orchard,
        Salt Garden, Frost Haven, Amber Reach, Silver Ladder, High Lonesome, Homeward, Wayfarer's End, Pilgrim Rock,
        Beacon Vale, Signal Hill, Echo Canyon, Mirror Lake, Driftwood, Cloudbreak, Stormglass, Sunward, Nightingale,
        Swallow's Nest, Heron Bay, Foxfire, Juniper Wells, Cedar Lock, Willow Dome, Clover Station, Barley Cross,
        Apple Tree, Honeycomb, Hearthside, Keystone, Milestone, Lodestar, Meridian, Zenith, Perihelion, Equinox,
        Solstice, Parallax, Albedo, Penumbra, Azimuth, Concord, Endeavor, Fortitude, Providence, Serendipity, Amity,
        Tenacity, Reverie, Jubilee, Threshold, New Lagos, New Lisbon, New Mumbai, New Nairobi, New Quito, New Oslo,
        New Manila, New Cairo, New Havana, New Perth, Nova Recife, Nueva Lima, Neo Busan, Little Dublin,
        Upper Jakarta, Far Shanghai, Outer Denver, Neu Bremen, Nouvelle Dakar, Novo Tomsk, Ur, Uruk, Eridu, Lagash,
        Nippur, Akkad, Babylon, Nineveh, Mari, Ebla, Ugarit, Byblos, Tyre, Sidon, Jericho, Petra, Palmyra, Hattusa,
        Troy, Ephesus, Miletus, Pergamon, Knossos, Mycenae, Delphi, Corinth, Syracuse, Carthage, Cyrene, Memphis,
        Thebes, Abydos, Amarna, Alexandria, Meroe, Kerma, Aksum, Kilwa, Mapungubwe, Djenne, Ife, Susa, Persepolis,
        Ecbatana, Merv, Samarkand, Taxila, Harappa, Lothal, Pataliputra, Hampi, Sigiriya, Angkor, Bagan, Ayutthaya,
        Chang'an, Luoyang, Anyang, Karakorum, Nara, Gyeongju, Nan Madol, Tikal, Palenque, Copan, Uxmal, Teotihuacan,
        Cahokia, Caral, Tiwanaku, Chan Chan, Cusco, Ostia, Tartessos, Hedeby, Skara Brae, Esperanza, Amanecer,
        Alvorada, Saudade, Aurore, Belle Etoile, Speranza, Rifugio, Heimat, Morgenrot, Dageraad, Framtid, Toivo, Koit,
        Ausra, Nadzieja, Zarya, Svitanok, Hajnal, Elpida, Umut, Yildiz, Amal, Najma, Tikva, Omid, Setareh, Asha,
        Prabhat, Nakshatra, Vidiyal, Harapan, Bintang, Pag-asa, Liwayway, Binh Minh, Xiwang, Liming, Akatsuki,
        Furusato, Saebyeok, Haneul, Tumaini, Nyota, Ithemba, Ireti, Tesfa, Aroha, Hokulani, Fetu, Ayllu, Citlali,
        Dochas, Gobaith, Itxaropen, Siqiniq, Avalon, Arcadia, Atlantis, Hyperborea, Ithaca, Olympus, Hesperides,
        Asgard, Midgard, Bifrost, Alfheim, Tir na nOg, Lyonesse, Camelot, Ys, Kitezh, Buyan, Kalevala, Shambhala,
        Meru, Amaravati, Dvaraka, Penglai, Kunlun, Ryugu, Hawaiki, Aztlan, El Dorado, Paititi, Dilmun, Aaru, Zerzura,
        Prometheus, Daedalus, Phoenix, Pegasus, Orion's Belt, Athena's Loom, Anansi's Web, Maui's Hook, Gagarin,
        Tereshkova, Leonov, Korolev, Tsiolkovsky, Goddard, Oberth, Armstrong, Aldrin, Collins, Glenn, Shepard, Ride,
        Jemison, Chawla, Onizuka, Laika, Sarabhai, Copernicus, Kepler, Tycho, Newton, Halley, Herschel, Huygens,
        Leavitt, Hubble, Rubin, Chandrasekhar, Hypatia, Eratosthenes, Aryabhata, Al-Biruni, Zhang Heng, Curie,
        Meitner, Noether, Lovelace, Faraday, Mendeleev, Darwin, Humboldt, Vernadsky, Maathai, Banneker, Einstein,
        Franklin, Bose, Lemaitre, Ulugh Beg
        """
    );

    /// <summary>
    /// Consulted before ByPlanet: when a planet's bundle has an entry here, the planet's own list
    /// is not read, so adding a bundle hides the lists of the planets in it. A planet in the
    /// Neptune bundle adds just one name to the general ones. A name may stand under two bundles,
    /// as Persephone's Rest does under Saturn and Dwarf, since LocalTo reads one bundle at a time
    /// and Catalogue drops the repeat.
    /// </summary>
    static readonly Dictionary<OVWorldBundle, string[]> ByBundle = new()
    {
        [OVWorldBundle.Jupiter] = Split(
            """
            Zeus' Reign, Hera's Wrath, Barhasbadʹ, Pareārau, Musytari, Galileo's Glass
            """
        ),
        [OVWorldBundle.Saturn] = Split("Demeter's Anguish, Persephone's Rest, Sančir, Zohari"),
        [OVWorldBundle.Neptune] = Split("Poseiden's Keep"),
        [OVWorldBundle.Dwarf] = Split("Hades' Retreat, Persephone's Rest"),
    };

    /// <summary>
    /// Keyed by the planet name given to LocalTo, which must match exactly, upper and lower case
    /// included. A list here is reached when the planet's bundle has no entry in ByBundle. A planet
    /// missing from both tables gets an empty list, not null, so the suggestion still has the
    /// general names to draw on. A name listed twice, as Ares is under Mars, takes two places in
    /// the shuffle but appears once in Catalogue.
    /// </summary>
    static readonly Dictionary<string, string[]> ByPlanet = new()
    {
        ["Venus"] = Split(
            """
            Aphrodite, Vesta, Ishtar, Aphrodite's Desire, Zuhura, Inanna, Astarte, Hathor, Isis, Lakshmi, Oshun,
            Yemoja, Freyja, Lada, Brigid, Rhiannon, Anahita, Turan, Xochiquetzal, Ixchel, Pele, Amaterasu, Benzaiten,
            Atalanta, Penthesilea, Boudica, Zenobia, Mulan, Nzinga, Scheherazade, Hesperus, Phosphorus, Shukra,
            Jinxing, Kinsei, Nahid, Gwener, Kopu, Chaska, Zornitsa, Morning Star
            """
        ),
        ["Mars"] = Split(
            """
            Ares, Kasei, Marte, Mangala, Ares's Last Stand, Simud, Nirgal, Huoxing, Hwaseong, Al-Qahira, Al-Mirrikh,
            Bahram, Ma'adim, Merih, Meurth, Mawrth, Angaraka, Sevvai, Matawhero, Auqakuh, Harmakhis, Her Desher, Tiu,
            Hrad, Marikh, Olympus Mons, Tharsis, Marineris, Hellas, Argyre, Utopia, Elysium, Cydonia, Acidalia,
            Chryse, Syrtis, Noctis, Pavonis, Arsia, Isidis, Gale, Jezero, Canal Town, Red Harbor, Ares, Kasei, Mangala
            """
        ),
        ["Moon"] = Split(
            """
            Selene, Luna Base, Selene's Chariot, Artemis' Hunt, il-Qamar, Chandra, Chang'e, Tsukuyomi, Khonsu,
            Mama Killa, Mahina, Marama, Mwezi, Lleuad, Tranquility Base, Shackleton Rim, Earthrise
            """
        ),
        ["Mercury"] = Split(
            """
            Swift Flight, Merc'her, Otaared, Ukaliali'i, Taa'ero, Apārangi, Sihtu, Dobropan
            """
        ),
        ["Earth"] = Split("Gaia's Rebirth"),
        ["Bacchus"] = Split(
            """
            Comus, Dionysus, Dionysus' Thirst, Eleutherios, Liber, Oenopion, Papposilenus, Phthonus, Priapus, Semele,
            Silenus, Staphylus, Thaos
            """
        ),
        ["Ragnarok"] = Split(
            """
            Baldur, Fenrir, Freya, Hati, Hel, Heimdall, Jormungandr, Lif, Lifthrasir, Loki, Magni, Odin, Sif, Skoll,
            Thor, Tyr, Vafthrundir, Valhalla, Valkyire
            """
        ),
        ["Pontus"] = Split(
            """
            Aether, Ceto, Eurybia, Neptune, Nereus, Phorcys, Poseidon, Telchinia, Thalassa, Thaumas, Tomis, Tridentia
            """
        ),
        ["Lethe"] = Split(
            """
            Acheron, Algea, Amphilogiai, Androktasiai, Asphodel, Cocytus, Dysnomia, Elysion, Erebus, Horkos, Hysminai,
            Limos, Makhai, Neikea, Phlegethon, Phonoi, Ponos, Pseudologoi, Styx, Tartarus
            """
        ),
    };

    /// <summary>The names that belong to this world alone, or to its bundle.</summary>
    public static IReadOnlyList<string> LocalTo(string planetName) =>
        ByBundle.GetValueOrDefault(PurchaseController.BundleForPlanet(planetName))
        ?? ByPlanet.GetValueOrDefault(planetName, []);

    /// <summary>
    /// Every name that a suggestion may offer, each once, in list order. Each language's table holds them, though the
    /// suggestion fills the name field with the English form.
    /// </summary>
    public static IEnumerable<string> Catalogue =>
        General
            .Concat(ByPlanet.Values.SelectMany(names => names))
            .Concat(ByBundle.Values.SelectMany(names => names))
            .Distinct();

    /// <summary>
    /// Cuts at each comma and trims the white space around each piece, line breaks included, so a
    /// name may hold spaces, apostrophes or hyphens but not a comma. "Demeter's Anguish,
    /// Persephone's Rest, Sančir, Zohari" gives four entries. Empty pieces are kept: a doubled or
    /// trailing comma would add a blank name, which CityNameSuggestion could then offer.
    /// </summary>
    static string[] Split(string names) => names.Split(',', StringSplitOptions.TrimEntries);
}
