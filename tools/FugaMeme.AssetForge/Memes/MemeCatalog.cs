/*
 * Holds the recipes for the game's memes as plain data, in the order in which they are numbered by
 * sorting. All is the list itself, Named looks a recipe up in it, and C keeps the colours readable
 * as hex. A recipe goes from here to MemeArtist, which paints it, and its name also seeds the
 * random details of the drawing. The sound kinds such as Growl appear without their type because
 * of the static using.
 */
using SkiaSharp;
using static FugaMeme.AssetForge.Memes.MemeSoundKind;

namespace FugaMeme.AssetForge.Memes;

/// <summary>
/// The memes of the game. Sound names are "year-word"; years and words are chosen so that sorting the
/// pictures by name and the sounds by name (both ordinal) lists the memes in the same order.
/// </summary>
public static class MemeCatalog
{
    /// <summary>
    /// Splits 0xRRGGBB by shifting and keeping the low 8 bits: 0xFFC21A becomes 255, 194, 26. The
    /// three-part colour is fully opaque, and bits above the lower 24 are dropped, so an alpha
    /// written in front of the number has no effect.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Compares exactly, so case, spaces and accents count: "Bebe Chorão" does not find "Bebê
    /// Chorão". It throws when no name matches, which makes a misspelled name stop the run instead
    /// of leaving a gap. With a duplicated name, the first entry would win.
    /// </summary>
    public static MemeDesign Named(string name) => All.First(m => m.Name == name);

    /// <summary>
    /// Built once, so callers share the same recipes. A new entry needs a year and word that sort
    /// between its neighbours': a "Cobra" falls between "Chefe Bravo" (2012, bronca) and "Coruja
    /// Insone" (2012, pio), so it needs 2012 and a word between those. Ordinal order puts accented
    /// letters after plain ones, hence "Óculos" after "Zumbi". Renaming an entry also changes
    /// random details such as limb pose and rain. Head radii are pixels before MemeArtist's
    /// fitting, so a figure may overrun the picture; properties not set keep the defaults of
    /// MemeDesign.
    /// </summary>
    public static IReadOnlyList<MemeDesign> All { get; } =
    [
        new("Abacaxi Furioso", 2008, "rosnado", new(Growl))
        {
            HeadRx = 130, HeadRy = 175, Skin = C(0xFFC21A), Pattern = Pattern.Diamonds, PatternColor = C(0xB07010),
            Top = TopStyle.PineappleCrown, Eyes = EyeStyle.Angry, EyeSize = 0.24f, Brows = BrowStyle.Angry, BrowThickness = 1.3f,
            Mouth = MouthStyle.Jagged, MouthWidth = 0.6f, MouthY = 0.42f, Body = BodyStyle.Limbs, BodyColor = C(0x5A3A10), Extras = Extra.Veins,
        },
        new("Alienígena Curioso", 2008, "teremim", new(Theremin))
        {
            HeadRx = 175, HeadRy = 175, Taper = -0.42f, Skin = C(0x7CE06A), Eyes = EyeStyle.Hollow, EyeSize = 0.3f, EyeSpacing = 0.4f,
            EyeY = 0.05f, Iris = C(0x60FFD0), Mouth = MouthStyle.SmallO, MouthWidth = 0.3f, MouthY = 0.6f, MouthOpen = 0.12f,
            Top = TopStyle.Antenna, TopColor2 = C(0xFF40C0), Nose = NoseStyle.Nostrils, NoseY = 0.38f, Extras = Extra.Question,
        },
        new("Banana Nervosa", 2009, "nervoso", new(Giggle, 1.2f, 1.3f))
        {
            HeadRx = 95, HeadRy = 200, Bend = 0.9f, Skin = C(0xFFE23A), Pattern = Pattern.Peel, PatternColor = C(0x8A6A10),
            Eyes = EyeStyle.Round, EyeSize = 0.32f, EyeSpacing = 0.45f, LookX = 0.8f, PupilSize = 0.4f, Brows = BrowStyle.Worried,
            Mouth = MouthStyle.Wavy, MouthWidth = 0.55f, MouthY = 0.3f, Body = BodyStyle.Limbs, BodyColor = C(0x6A4A10), Extras = Extra.Sweat,
        },
        new("Batata Assustada", 2009, "tremedeira", new(Chatter))
        {
            HeadRx = 175, HeadRy = 140, Wobble = 0.06f, WobbleFreq = 3, Skin = C(0xC8924A), Pattern = Pattern.Spots, PatternColor = C(0x8A5A28),
            Eyes = EyeStyle.Round, EyeSize = 0.27f, PupilSize = 0.22f, Brows = BrowStyle.Worried, Mouth = MouthStyle.SmallO,
            MouthWidth = 0.4f, MouthOpen = 0.2f, Extras = Extra.Sweat,
        },
        new("Bebê Chorão", 2010, "choro", new(BabyCry))
        {
            HeadRx = 175, HeadRy = 160, Skin = C(0xFFD0B0), Eyes = EyeStyle.Teary, EyeSize = 0.24f, Iris = C(0x3080E0),
            Mouth = MouthStyle.Scream, MouthWidth = 0.6f, MouthOpen = 0.2f, MouthY = 0.42f, Top = TopStyle.Curl, TopColor = C(0xC08040),
            Ears = EarStyle.Human, Brows = BrowStyle.Worried, BrowColor = C(0xC08040), Nose = NoseStyle.Dot, Extras = Extra.Tears | Extra.Blush,
        },
        new("Cachorro Caramelo", 2010, "latido", new(Bark))
        {
            HeadRx = 165, HeadRy = 160, Skin = C(0xD8943C), Ears = EarStyle.Floppy, EarColor = C(0xA86420), Nose = NoseStyle.Muzzle,
            MuzzleColor = C(0xF4D8A8), NoseY = 0.1f, Eyes = EyeStyle.Round, EyeSize = 0.2f, Iris = C(0x3A2010), EyeY = -0.25f,
            Mouth = MouthStyle.TongueOut, MouthY = 0.5f, MouthWidth = 0.35f, Brows = BrowStyle.Raised, BrowColor = C(0x8A5018),
        },
        new("Capivara Zen", 2011, "mantra", new(Om))
        {
            HeadRx = 190, HeadRy = 150, Squareness = 3.2f, Skin = C(0x9A6A40), Ears = EarStyle.Round, EarColor = C(0x6A4424),
            Eyes = EyeStyle.Sleepy, EyeSize = 0.16f, EyeSpacing = 0.45f, EyeY = -0.3f, Nose = NoseStyle.Muzzle, MuzzleColor = C(0xB48660),
            NoseY = 0.05f, Mouth = MouthStyle.Flat, MouthY = 0.55f, MouthWidth = 0.25f, Top = TopStyle.Orange,
        },
        new("Cara do Espanto", 2011, "socorro", new(Scream))
        {
            HeadRx = 140, HeadRy = 195, Skin = C(0xF0C8A0), Eyes = EyeStyle.Round, EyeSize = 0.25f, PupilSize = 0.22f, EyeY = -0.18f,
            Brows = BrowStyle.Raised, Mouth = MouthStyle.Scream, MouthOpen = 0.3f, MouthWidth = 0.55f, MouthY = 0.42f,
            Extras = Extra.Hands, Top = TopStyle.SidePart, TopColor = C(0x2A1A10), Ears = EarStyle.Human, Caption = "SOCORRO!",
        },
        new("Chefe Bravo", 2012, "bronca", new(Shout))
        {
            HeadRx = 165, HeadRy = 160, Skin = C(0xE8806A), Top = TopStyle.SideTufts, TopColor = C(0x5A3A2A), Eyes = EyeStyle.Angry,
            Brows = BrowStyle.Angry, BrowThickness = 1.4f, Mouth = MouthStyle.Clenched, MouthWidth = 0.45f, MouthY = 0.55f,
            Extras = Extra.Veins | Extra.Moustache | Extra.Steam, ExtraColor = C(0x4A2A1A), Body = BodyStyle.Tie, BodyColor = C(0x2A3040),
            Ears = EarStyle.Human, Nose = NoseStyle.Round, Caption = "DEMITIDO!", CaptionOnTop = true,
        },
        new("Coruja Insone", 2012, "pio", new(Hoot))
        {
            HeadRx = 175, HeadRy = 165, Skin = C(0x8A6A50), Ears = EarStyle.Tufts, Eyes = EyeStyle.Bloodshot, EyeSize = 0.3f,
            EyeSpacing = 0.44f, Iris = C(0xFFA000), Mouth = MouthStyle.Beak, MouthWidth = 0.3f, MouthOpen = 0.18f, MouthY = 0.3f,
            Back = BackStyle.Wings, BackColor = C(0x6A4A30), Pattern = Pattern.Spots, PatternColor = C(0x6A4A34),
        },
        new("Dente Falante", 2013, "batuque", new(Drums))
        {
            HeadRx = 150, HeadRy = 160, Squareness = 3.5f, Taper = -0.12f, BottomWave = 0.1f, Skin = C(0xFAFAF0), Eyes = EyeStyle.Round,
            EyeSize = 0.26f, Iris = C(0x40A0FF), Mouth = MouthStyle.Laugh, MouthWidth = 0.45f, MouthOpen = 0.2f, MouthY = 0.3f,
            Extras = Extra.Blush | Extra.Stars, Body = BodyStyle.Limbs, BodyColor = C(0x4AB8EA),
        },
        new("Dona Fofoca", 2013, "fofoca", new(Gossip))
        {
            HeadRx = 150, HeadRy = 175, Skin = C(0xF2B890), Top = TopStyle.Curlers, TopColor = C(0x7A4A2A), TopColor2 = C(0xFF70B0),
            Eyes = EyeStyle.Suspicious, LookX = -0.85f, EyeSize = 0.24f, Brows = BrowStyle.Raised, Mouth = MouthStyle.Lips,
            MouthWidth = 0.38f, MouthOpen = 0.2f, LipColor = C(0xE0206A), Extras = Extra.Earrings | Extra.Lashes, Nose = NoseStyle.Pointy,
            NoseSize = 0.8f, Caption = "SÉRIO?!",
        },
        new("Esqueleto Dançante", 2014, "ossos", new(Xylophone))
        {
            HeadRx = 120, HeadRy = 120, CentreY = 150, Skin = C(0xF4F0E4), Eyes = EyeStyle.Hollow, EyeSize = 0.3f, EyeY = -0.05f,
            Iris = C(0x40F0FF), Nose = NoseStyle.Skull, NoseY = 0.3f, Mouth = MouthStyle.Clenched, MouthY = 0.65f, MouthWidth = 0.45f,
            MouthOpen = 0.2f, Body = BodyStyle.Skeleton, Top = TopStyle.TopHat, TopColor = C(0x1A1A22), TopColor2 = C(0xC01010),
        },
        new("Fantasma Fofo", 2014, "vulto", new(Moan, 1.6f))
        {
            HeadRx = 150, HeadRy = 190, BottomWave = 0.16f, Taper = 0.15f, Skin = C(0xF4F4FF), Eyes = EyeStyle.Dots, EyeSize = 0.26f,
            EyeY = -0.3f, Mouth = MouthStyle.SmallO, MouthWidth = 0.35f, MouthOpen = 0.16f, MouthY = 0.05f, Extras = Extra.Blush,
        },
        new("Gato Desconfiado", 2015, "miado", new(Meow))
        {
            HeadRx = 175, HeadRy = 150, Skin = C(0xF09A3A), Pattern = Pattern.Stripes, PatternColor = C(0xC06010), Ears = EarStyle.Cat,
            Eyes = EyeStyle.Suspicious, Iris = C(0x70C030), LookX = 0.85f, EyeSize = 0.26f, Brows = BrowStyle.Skeptical,
            BrowColor = C(0x8A3A08), Nose = NoseStyle.Cat, NoseY = 0.2f, Mouth = MouthStyle.Cat, MouthY = 0.38f, MouthWidth = 0.35f,
            MouthOpen = 0.15f, Extras = Extra.Whiskers, Caption = "SERÁ?",
        },
        new("Gatão Sério", 2015, "ronrom", new(Purr))
        {
            HeadRx = 205, HeadRy = 155, Squareness = 2.4f, Skin = C(0x8A8A92), Ears = EarStyle.Cat, EarColor = C(0xD8A0A8),
            Eyes = EyeStyle.Sleepy, Iris = C(0xE0C020), EyeSize = 0.17f, EyeSpacing = 0.42f, Nose = NoseStyle.Cat, NoseY = 0.15f,
            Mouth = MouthStyle.Flat, MouthY = 0.4f, MouthWidth = 0.28f, Extras = Extra.Whiskers, Body = BodyStyle.Bust, BodyColor = C(0x76767E),
        },
        new("Hamster Bochechudo", 2016, "guincho", new(Squeak))
        {
            HeadRx = 185, HeadRy = 165, Taper = 0.35f, Skin = C(0xE8B070), Ears = EarStyle.Round, EarColor = C(0xF4A0A0),
            Eyes = EyeStyle.Dots, EyeSize = 0.3f, EyeY = -0.25f, Nose = NoseStyle.Cat, NoseY = 0.05f, Mouth = MouthStyle.BuckTeeth,
            MouthY = 0.22f, MouthWidth = 0.3f, MouthOpen = 0.2f, Extras = Extra.Blush | Extra.Whiskers,
        },
        new("Homem do Sorriso Eterno", 2016, "risada", new(Laugh, 0.7f, 0.8f))
        {
            HeadRx = 150, HeadRy = 185, Skin = C(0xF0D8C0), Eyes = EyeStyle.Round, PupilSize = 0.16f, EyeSize = 0.2f,
            Mouth = MouthStyle.EvilGrin, MouthWidth = 0.8f, MouthOpen = 0.22f, MouthY = 0.42f, Top = TopStyle.SidePart,
            TopColor = C(0x151515), Ears = EarStyle.Human, Nose = NoseStyle.Dot, Body = BodyStyle.Tie, BodyColor = C(0x202028),
        },
        new("Jacaré Banguela", 2017, "mordida", new(Gulp))
        {
            HeadRx = 210, HeadRy = 130, Squareness = 2.6f, Skin = C(0x5AA040), Extras = Extra.EyeBumps, Eyes = EyeStyle.Round,
            Iris = C(0xE0C020), EyeY = -0.78f, EyeSpacing = 0.45f, EyeSize = 0.17f, Mouth = MouthStyle.Gap, MouthWidth = 0.75f,
            MouthY = 0.2f, MouthOpen = 0.3f, Nose = NoseStyle.Nostrils, NoseY = -0.3f, NoseSize = 1.4f, Pattern = Pattern.Spots,
            PatternColor = C(0x3A7A28),
        },
        new("Leão Dramático", 2017, "rugido", new(Roar))
        {
            HeadRx = 150, HeadRy = 145, Skin = C(0xF0B040), Back = BackStyle.Mane, BackColor = C(0xC0601A), Eyes = EyeStyle.Teary,
            EyeSize = 0.22f, Iris = C(0x6A3A10), Brows = BrowStyle.Worried, Nose = NoseStyle.Muzzle, MuzzleColor = C(0xFFE4A8), NoseY = 0.12f,
            Mouth = MouthStyle.Scream, MouthY = 0.55f, MouthWidth = 0.45f, MouthOpen = 0.18f, Extras = Extra.Tears,
        },
        new("Lhama Cuspideira", 2018, "cuspe", new(Spit))
        {
            HeadRx = 120, HeadRy = 150, Skin = C(0xF2E6D0), Ears = EarStyle.Llama, EarColor = C(0xC8A888), Eyes = EyeStyle.Sleepy,
            EyeSize = 0.22f, EyeSpacing = 0.45f, Extras = Extra.Lashes | Extra.Blush, Nose = NoseStyle.Nostrils, NoseY = 0.3f,
            Mouth = MouthStyle.Pout, MouthY = 0.55f, MouthWidth = 0.5f, MouthOpen = 0.22f, LipColor = C(0xE8B8A0),
            Body = BodyStyle.Neck, BodyColor = C(0xE6D8BC), Top = TopStyle.Curl, TopColor = C(0xD8C8A8),
        },
        new("Menino do Grito", 2018, "grito", new(Scream, 1.45f, 1.2f))
        {
            HeadRx = 160, HeadRy = 165, Skin = C(0xF2C49A), Top = TopStyle.Spiky, TopColor = C(0x3A2A1A), Eyes = EyeStyle.Round,
            PupilSize = 0.3f, Brows = BrowStyle.Angry, Mouth = MouthStyle.Scream, MouthOpen = 0.24f, MouthY = 0.45f,
            Body = BodyStyle.Bust, BodyColor = C(0xE03030), Ears = EarStyle.Human, Extras = Extra.Exclamation,
        },
        new("Mestre Bigode", 2018, "hohoho", new(HoHo))
        {
            HeadRx = 150, HeadRy = 165, Skin = C(0xF0C8A8), Top = TopStyle.TopHat, TopColor = C(0x202020), TopColor2 = C(0x8A1A2A),
            Extras = Extra.Moustache | Extra.Monocle | Extra.Bowtie, ExtraColor = C(0x3A2418), Eyes = EyeStyle.Round, EyeSize = 0.18f,
            Brows = BrowStyle.Raised, BrowThickness = 1.3f, Mouth = MouthStyle.Smirk, MouthY = 0.58f, Nose = NoseStyle.Round,
            Body = BodyStyle.Bust, BodyColor = C(0x3A2A4A), Ears = EarStyle.Human,
        },
        new("Milho Pipoqueiro", 2019, "pipoca", new(Pops))
        {
            HeadRx = 120, HeadRy = 185, Skin = C(0xFFD840), Pattern = Pattern.Kernels, PatternColor = C(0xC09010), Back = BackStyle.Husk,
            BackColor = C(0x6AB040), Eyes = EyeStyle.Googly, EyeSize = 0.3f, EyeSpacing = 0.42f, LookX = 0.5f, Mouth = MouthStyle.Grin,
            MouthWidth = 0.6f, MouthY = 0.35f,
        },
        new("Moça do Olho Torto", 2019, "quem", new(Huh))
        {
            HeadRx = 150, HeadRy = 170, Skin = C(0xE8A878), Top = TopStyle.Bob, TopColor = C(0x8A2A6A), Eyes = EyeStyle.Mismatched,
            RightEyeScale = 0.55f, EyeSize = 0.27f, Iris = C(0x2A8A40), Brows = BrowStyle.Skeptical, BrowColor = C(0x5A1A4A),
            Mouth = MouthStyle.Lips, MouthWidth = 0.35f, MouthOpen = 0.18f, MouthY = 0.55f, LipColor = C(0xC0103A),
            Extras = Extra.Earrings | Extra.Lashes, Nose = NoseStyle.Dot,
        },
        new("Nuvem Chorona", 2020, "trovao", new(Thunder))
        {
            HeadRx = 200, HeadRy = 130, Wobble = 0.08f, WobbleFreq = 9, Skin = C(0xEAF0FF), Back = BackStyle.Rain, Eyes = EyeStyle.Teary,
            EyeSize = 0.2f, Iris = C(0x3A4A8A), Brows = BrowStyle.Worried, BrowColor = C(0x5A6A9A), Mouth = MouthStyle.Frown,
            MouthY = 0.42f, MouthWidth = 0.3f, Extras = Extra.Tears,
        },
        new("Ovo Pensativo", 2020, "zunido", new(Hum))
        {
            HeadRx = 140, HeadRy = 180, Taper = 0.18f, Skin = C(0xFFF6E4), Eyes = EyeStyle.Round, LookX = 0.55f, LookY = -0.75f,
            EyeSize = 0.24f, Brows = BrowStyle.Skeptical, Mouth = MouthStyle.Flat, MouthY = 0.42f, MouthWidth = 0.3f,
            Extras = Extra.Question, Body = BodyStyle.Limbs, BodyColor = C(0xD0B890),
        },
        new("Palhaço Triste", 2021, "fracasso", new(SadTrombone))
        {
            HeadRx = 145, HeadRy = 160, Skin = C(0xFFFFFF), Top = TopStyle.Afro, TopColor = C(0xFF5020), Nose = NoseStyle.Clown,
            NoseY = 0.15f, Eyes = EyeStyle.Round, EyeSize = 0.2f, Iris = C(0x3050C0), Brows = BrowStyle.Worried, BrowColor = C(0x2040C0),
            Mouth = MouthStyle.Frown, MouthY = 0.55f, MouthWidth = 0.5f, Extras = Extra.Tears | Extra.Bowtie, TopColor2 = C(0x30A0F0),
            Body = BodyStyle.Bust, BodyColor = C(0xF0D020),
        },
        new("Pato Confuso", 2021, "quac", new(Quack))
        {
            HeadRx = 165, HeadRy = 160, Skin = C(0xFFE030), Eyes = EyeStyle.Spiral, EyeSize = 0.24f, EyeY = -0.2f, Mouth = MouthStyle.Bill,
            MouthY = 0.35f, MouthWidth = 0.55f, MouthOpen = 0.28f, Top = TopStyle.ThreeHairs, Extras = Extra.Question | Extra.Stars,
        },
        new("Peixe Boquiaberto", 2021, "tchibum", new(Bubbles))
        {
            HeadRx = 190, HeadRy = 135, Skin = C(0x40B0E0), Back = BackStyle.FishTail, BackColor = C(0x2A80C0), Eyes = EyeStyle.Round,
            EyeSize = 0.3f, PupilSize = 0.3f, EyeSpacing = 0.42f, EyeY = -0.2f, Mouth = MouthStyle.SmallO, MouthWidth = 0.55f,
            MouthOpen = 0.2f, MouthY = 0.35f, Pattern = Pattern.Spots, PatternColor = C(0x2A90C8), LipColor = C(0xFF8080),
        },
        new("Pombo Julgador", 2022, "arrulho", new(Coo))
        {
            HeadRx = 150, HeadRy = 150, Skin = C(0x9AA0B0), Eyes = EyeStyle.Angry, Iris = C(0xFF8A00), EyeSize = 0.22f, PupilSize = 0.4f,
            Brows = BrowStyle.Angry, BrowThickness = 0.7f, Mouth = MouthStyle.Beak, MouthY = 0.3f, MouthWidth = 0.28f, MouthOpen = 0.16f,
            Body = BodyStyle.Bust, BodyColor = C(0x5A8A7A), Caption = "HMM...",
        },
        new("Professora Severa", 2022, "silencio", new(Shush))
        {
            HeadRx = 145, HeadRy = 170, Skin = C(0xF0C0A0), Top = TopStyle.Bun, TopColor = C(0x5A4A3A), Extras = Extra.Glasses | Extra.Lashes,
            Eyes = EyeStyle.Sleepy, EyeSize = 0.18f, Brows = BrowStyle.Skeptical, Mouth = MouthStyle.Pout, MouthY = 0.5f, MouthWidth = 0.3f,
            MouthOpen = 0.15f, LipColor = C(0xB03040), Body = BodyStyle.Bust, BodyColor = C(0x6A2A3A), Nose = NoseStyle.Pointy,
            NoseSize = 0.7f, Caption = "SILÊNCIO!",
        },
        new("Pão de Queijo Maligno", 2022, "vilao", new(EvilLaugh))
        {
            HeadRx = 175, HeadRy = 160, Wobble = 0.05f, WobbleFreq = 7, Skin = C(0xE8B048), Pattern = Pattern.Crust, PatternColor = C(0xA86A18),
            Eyes = EyeStyle.Glowing, Iris = C(0xFF2010), EyeSize = 0.2f, Brows = BrowStyle.Angry, BrowThickness = 1.2f,
            Mouth = MouthStyle.EvilGrin, MouthWidth = 0.65f, MouthY = 0.4f, MouthOpen = 0.24f,
        },
        new("Robô Quebrado", 2023, "bipe", new(Glitch))
        {
            HeadRx = 170, HeadRy = 150, Squareness = 5, Skin = C(0xA8B4C0), Pattern = Pattern.Bolts, PatternColor = C(0x708090),
            Eyes = EyeStyle.Mismatched, RightEyeScale = 0.7f, Iris = C(0x30E0FF), EyeSize = 0.26f, Mouth = MouthStyle.Clenched,
            MouthWidth = 0.5f, MouthY = 0.45f, Top = TopStyle.Antenna, TopColor2 = C(0xFF3030), Extras = Extra.Bandage,
        },
        new("Sapo Cantor", 2023, "coaxo", new(Croak))
        {
            HeadRx = 200, HeadRy = 130, Skin = C(0x60C040), Extras = Extra.EyeBumps | Extra.Notes | Extra.Blush, ExtraColor = C(0x2A1A10),
            Eyes = EyeStyle.Happy, EyeY = -0.72f, EyeSpacing = 0.48f, EyeSize = 0.2f, Mouth = MouthStyle.Laugh, MouthWidth = 0.7f,
            MouthY = 0.1f, MouthOpen = 0.22f,
        },
        new("Sol Sorridente", 2023, "jingle", new(Jingle))
        {
            HeadRx = 150, HeadRy = 150, Skin = C(0xFFD020), Back = BackStyle.Rays, BackColor = C(0xFF9A00), Eyes = EyeStyle.Sunglasses,
            EyeSize = 0.2f, Mouth = MouthStyle.Grin, MouthWidth = 0.6f, MouthY = 0.35f, Extras = Extra.Blush,
        },
        new("Tijolo Risonho", 2024, "gargalhada", new(Laugh, 1.1f, 1.25f))
        {
            HeadRx = 190, HeadRy = 120, Squareness = 6, Skin = C(0xC8503A), Pattern = Pattern.Bricks, PatternColor = C(0xE8C8A8),
            Eyes = EyeStyle.Happy, EyeSize = 0.18f, Mouth = MouthStyle.Laugh, MouthWidth = 0.45f, MouthY = 0.2f, MouthOpen = 0.2f,
            Body = BodyStyle.Limbs, BodyColor = C(0x6A2A1A), Extras = Extra.Blush,
        },
        new("Tio do Churrasco", 2024, "oba", new(Cheer))
        {
            HeadRx = 155, HeadRy = 160, Skin = C(0xE0A070), Top = TopStyle.Cap, TopColor = C(0xE02020), TopColor2 = C(0xFFFFFF),
            Extras = Extra.Moustache, ExtraColor = C(0x3A2A1A), Eyes = EyeStyle.Round, EyeSize = 0.19f, Brows = BrowStyle.Thick,
            Mouth = MouthStyle.Grin, MouthY = 0.55f, MouthWidth = 0.5f, MouthOpen = 0.2f, Nose = NoseStyle.Round, Body = BodyStyle.Apron,
            BodyColor = C(0x3A8A3A), BodyColor2 = C(0xF0F0F0), Ears = EarStyle.Human, Caption = "BORA!",
        },
        new("Tomate Explosivo", 2024, "rojao", new(WhistleBoom))
        {
            HeadRx = 180, HeadRy = 160, Squareness = 2.2f, Skin = C(0xE82A20), Top = TopStyle.Leaf, Eyes = EyeStyle.Angry,
            Brows = BrowStyle.Angry, BrowThickness = 1.3f, Mouth = MouthStyle.Clenched, MouthWidth = 0.45f, MouthY = 0.45f,
            Extras = Extra.Steam | Extra.Veins,
        },
        new("Ursinho Assustador", 2025, "caixinha", new(MusicBox))
        {
            HeadRx = 165, HeadRy = 155, Skin = C(0xB07A48), Ears = EarStyle.Round, EarColor = C(0xE8C090), Eyes = EyeStyle.Button,
            EyeSize = 0.2f, RightEyeScale = 0.8f, Iris = C(0x3A3A4A), Nose = NoseStyle.Muzzle, MuzzleColor = C(0xE8C8A0), NoseY = 0.15f,
            Mouth = MouthStyle.Stitched, MouthY = 0.6f, MouthWidth = 0.35f, Pattern = Pattern.Stitches, PatternColor = C(0x4A2A10),
            Top = TopStyle.Bow, TopColor2 = C(0xC02040),
        },
        new("Velho Rabugento", 2025, "resmungo", new(Grumble))
        {
            HeadRx = 150, HeadRy = 170, Skin = C(0xF0B898), Top = TopStyle.SideTufts, TopColor = C(0xF0F0F0), Brows = BrowStyle.Thick,
            BrowColor = C(0xE0E0E0), BrowThickness = 1.6f, Eyes = EyeStyle.Angry, EyeSize = 0.16f, Nose = NoseStyle.Round, NoseSize = 1.6f,
            Mouth = MouthStyle.Frown, MouthY = 0.6f, MouthWidth = 0.4f, Ears = EarStyle.Human, Extras = Extra.Moustache,
            ExtraColor = C(0xF0F0F0), Body = BodyStyle.Bust, BodyColor = C(0x8A6A4A),
        },
        new("Vovó Zangada", 2025, "sermao", new(Shout, 1.6f, 1.1f))
        {
            HeadRx = 145, HeadRy = 165, Skin = C(0xF2C8B0), Top = TopStyle.Bun, TopColor = C(0xD8D8D8), Extras = Extra.Glasses | Extra.Earrings | Extra.Veins,
            Eyes = EyeStyle.Angry, EyeSize = 0.18f, Brows = BrowStyle.Angry, BrowColor = C(0xA0A0A0), Mouth = MouthStyle.Laugh,
            MouthWidth = 0.4f, MouthY = 0.5f, MouthOpen = 0.18f, Body = BodyStyle.Bust, BodyColor = C(0xA04070), Nose = NoseStyle.Dot,
        },
        new("Zumbi Sonolento", 2025, "urro", new(Moan, 0.6f, 0.8f))
        {
            HeadRx = 150, HeadRy = 170, Skin = C(0x8AB870), Pattern = Pattern.Stitches, PatternColor = C(0x3A2A2A), Eyes = EyeStyle.Sleepy,
            RightEyeScale = 0.8f, Iris = C(0xC02020), EyeSize = 0.22f, Mouth = MouthStyle.SmallO, MouthY = 0.5f, MouthWidth = 0.35f,
            MouthOpen = 0.18f, Top = TopStyle.Spiky, TopColor = C(0x3A3A2A), Body = BodyStyle.Bust, BodyColor = C(0x6A5A8A),
            Extras = Extra.Drool | Extra.Zzz, Caption = "SEGUNDA...",
        },
        new("Óculos Escuros Sinistro", 2025, "zoada", new(Wobble))
        {
            HeadRx = 150, HeadRy = 165, Skin = C(0x6A5A86), Eyes = EyeStyle.Sunglasses, EyeSize = 0.2f, Mouth = MouthStyle.EvilGrin,
            MouthWidth = 0.65f, MouthY = 0.45f, MouthOpen = 0.2f, Top = TopStyle.Flame, Body = BodyStyle.Bust, BodyColor = C(0x1A1A1A),
        },
    ];
}
