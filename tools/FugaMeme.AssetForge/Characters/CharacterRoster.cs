/*
 * Holds the table of looks from which the characters are generated. CharacterForge.Run turns each
 * entry of All into a CharacterModel and passes the same list to StoneHead.Json. An entry sets
 * what differs from the defaults in CharacterLook, with C turning hex numbers into colours and two
 * skin tones shared by name. File names, controller name and unlock key are computed from the
 * entry's values, so editing an Index, Id or UnlockWord renames what is generated from it. The
 * static using lets entries write Beard | Belt without the enum's name.
 */
using SkiaSharp;
using static FugaMeme.AssetForge.Characters.CharacterExtra;

namespace FugaMeme.AssetForge.Characters;

/// <summary>The 34 playable characters in roster order; 0 and 1 are free, the others unlock with a stone head.</summary>
public static class CharacterRoster
{
    /// <summary>
    /// Splits a number of the form 0xRRGGBB into its three bytes: 0x7A4A2C gives 7A, 4A and 2C. The
    /// casts keep the low eight bits, so anything above the 24 colour bits is dropped. The
    /// three-argument SKColor constructor makes the colour opaque, so even C(0) is solid black and
    /// differs from SKColor.Empty. That difference matters because CharacterLook uses Empty for a
    /// colour that was not set; to keep such a fallback, leave the property out instead of passing
    /// 0.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Has to stand above All. Static initialisers run in the order they are written, so below the
    /// list this field would still hold its default, which equals SKColor.Empty, when the entries
    /// for CJ and Big Smoke read it. Changing the value alters both of them.
    /// </summary>
    private static readonly SKColor DarkSkin = C(0x7A4A2C);
    /// <summary>
    /// Bound by the same order as DarkSkin, and read by Dorvalesco and Dio Brando. Chun Li has the
    /// same colour written as a number, so a change here does not reach her.
    /// </summary>
    private static readonly SKColor LightSkin = C(0xF0C8A0);

    /// <summary>
    /// Built once, when the class is initialised, and then shared by its readers. The first
    /// argument is the Index, and it matches the position in the list from 0 to 33. It must stay
    /// unique, because it names the files: entry 2 gives "02.json" and the unlock key
    /// "Liberar_2_Cj". Entries from 2 up set UnlockWord, here equal to the Id, and UnlockMessage;
    /// entries 0 and 1 need neither, as their key is null. Index 5 also selects a special
    /// controller prefix in CharacterLook, so moving Naruto or putting another character there
    /// changes controller names.
    /// </summary>
    public static IReadOnlyList<CharacterLook> All { get; } =
    [
        new(0, "Zeca", "Zeca", true)
        {
            Height = 1.78f, Hair = HairStyle.Short, HairColor = C(0x4A2C18), Headgear = Headgear.CapBackwards, HatColor = C(0x2060D0),
            Top = OutfitTop.TShirt, TopColor = C(0xFF8A1A), Bottom = OutfitBottom.Pants, BottomColor = C(0x3A5A9A), ShoeColor = C(0xE02828),
        },
        new(1, "Duda", "Duda", false)
        {
            Height = 1.68f, Hair = HairStyle.Ponytail, HairColor = C(0x8A2A1A), Headgear = Headgear.Headband, HatColor = C(0xFF4FA0),
            Top = OutfitTop.Tank, TopColor = C(0x1FB5A5), Bottom = OutfitBottom.Pants, BottomColor = C(0x6A3AA0), ShoeColor = C(0xF4F4F4),
            Skin = C(0xD89A70),
        },
        new(2, "Cj", "CJ", true)
        {
            UnlockWord = "Cj", UnlockMessage = "CJ ( GTA ) foi liberado!", Height = 1.85f, Skin = DarkSkin, Hair = HairStyle.Short,
            HairColor = C(0x151010), Top = OutfitTop.Tank, TopColor = C(0xF4F4F4), Bottom = OutfitBottom.Pants, BottomColor = C(0x6A8AC0),
            ShoeColor = C(0x1A1A1A), Extras = Chain, ExtraColor = C(0xE8C040),
        },
        new(3, "Kratos", "Kratos", true)
        {
            UnlockWord = "Kratos", UnlockMessage = "Kratos (God of War) foi liberado!", Height = 1.92f, Build = 1.3f, Skin = C(0xE4E0D8),
            Hair = HairStyle.Bald, HairColor = C(0x1A1A1A), Top = OutfitTop.Bare, Bottom = OutfitBottom.Loincloth, BottomColor = C(0x8A2020),
            ShoeColor = C(0x5A3A20), GloveColor = C(0x6A4A2A), Extras = Beard | Tattoo | Belt | Boots, ExtraColor = C(0xC01818),
        },
        new(4, "Shrek", "Shrek", true)
        {
            UnlockWord = "Shrek", UnlockMessage = "Shrek foi liberado!", Height = 1.85f, Build = 1.55f, Belly = 0.6f, HeadScale = 1.15f,
            Skin = C(0x8AB040), Hair = HairStyle.Bald, Ears = EarStyle.Ogre, Top = OutfitTop.Vest, TopColor = C(0x6A4A28), TopColor2 = C(0xE8DCC0),
            SleeveColor = C(0xE8DCC0), Bottom = OutfitBottom.Pants, BottomColor = C(0x8A6A3A), ShoeColor = C(0x4A3018), Extras = Belt,
        },
        new(5, "Naruto", "Naruto", true)
        {
            UnlockWord = "Naruto", UnlockMessage = "Naruto foi liberado!", Height = 1.66f, Hair = HairStyle.Spiky, HairColor = C(0xFFD020),
            Headgear = Headgear.Headband, HatColor = C(0x203A8A), HatColor2 = C(0xB8C0C8), Top = OutfitTop.Jacket, TopColor = C(0xFF7A10),
            TopColor2 = C(0x1A1A22), Bottom = OutfitBottom.Pants, BottomColor = C(0xFF7A10), ShoeColor = C(0x2A3A8A), EyeColor = C(0x2060E0),
            Extras = Whiskers,
        },
        new(6, "Smoke", "Big Smoke", true)
        {
            UnlockWord = "Smoke", UnlockMessage = "Big Smoke ( GTA ) foi liberado!", Height = 1.86f, Build = 1.6f, Belly = 0.9f, Skin = DarkSkin,
            Hair = HairStyle.Short, HairColor = C(0x101010), Top = OutfitTop.LongSleeve, TopColor = C(0x3A8A3A), Bottom = OutfitBottom.Pants,
            BottomColor = C(0x5A5A60), ShoeColor = C(0xF0F0F0), Extras = Glasses | Moustache,
        },
        new(7, "Panda", "Panda", true)
        {
            UnlockWord = "Panda", UnlockMessage = "Panda ( Kung Fu Panda ) foi liberado!", Height = 1.62f, Build = 1.75f, Belly = 1.1f,
            HeadScale = 1.3f, Skin = C(0xF4F4EE), Hair = HairStyle.Bald, Ears = EarStyle.Bear, EarColor = C(0x1A1A1A), Top = OutfitTop.Bare,
            SleeveColor = C(0x1A1A1A), Bottom = OutfitBottom.Shorts, BottomColor = C(0xC07A30), ShoeColor = C(0x1A1A1A), GloveColor = C(0x1A1A1A),
            Tail = TailStyle.Stub, Extras = EyeMask | Snout, MuzzleColor = C(0xFFFFFF), ExtraColor = C(0x1A1A1A),
        },
        new(8, "Luffy", "Monkey D. Luffy", true)
        {
            UnlockWord = "Luffy", UnlockMessage = "Monkey D. Luffy foi liberado!", Height = 1.74f, Build = 0.9f, Hair = HairStyle.Messy,
            HairColor = C(0x101010), Headgear = Headgear.StrawHat, HatColor = C(0xF0CC60), HatColor2 = C(0xD02020), Top = OutfitTop.Vest,
            TopColor = C(0xD82020), TopColor2 = C(0xE8B48A), Bottom = OutfitBottom.Shorts, BottomColor = C(0x2A5AC0), ShoeColor = C(0x8A5A30),
        },
        new(9, "Spiderman", "Spiderman", true)
        {
            UnlockWord = "Spiderman", UnlockMessage = "Spiderman foi liberado!", Height = 1.78f, Build = 0.95f, Hair = HairStyle.Bald,
            Headgear = Headgear.Mask, HatColor = C(0xD01828), Top = OutfitTop.LongSleeve, TopColor = C(0xD01828), SleeveColor = C(0x2040B0),
            Bottom = OutfitBottom.Pants, BottomColor = C(0x2040B0), ShoeColor = C(0xD01828), GloveColor = C(0xD01828), Extras = BigEyes,
            EyeColor = C(0xF8F8FF),
        },
        new(10, "JotaroKujo", "Jotaro Kujo", true)
        {
            UnlockWord = "JotaroKujo", UnlockMessage = "Jotaro Kujo foi liberado!", Height = 1.95f, Build = 1.15f, Hair = HairStyle.Short,
            HairColor = C(0x101018), Headgear = Headgear.Cap, HatColor = C(0x1A1A2A), HatColor2 = C(0xE8C040), Top = OutfitTop.Coat,
            TopColor = C(0x1C1C2C), TopColor2 = C(0x3A2A5A), Bottom = OutfitBottom.Pants, BottomColor = C(0x1C1C2C), ShoeColor = C(0x6A3A20),
            Extras = Chain, ExtraColor = C(0xE8C040), EyeColor = C(0x40A090),
        },
        new(11, "Sasuke", "Sasuke", true)
        {
            UnlockWord = "Sasuke", UnlockMessage = "Sasuke foi liberado!", Height = 1.72f, Build = 0.9f, Hair = HairStyle.Spiky,
            HairColor = C(0x1A1A30), Top = OutfitTop.Gi, TopColor = C(0xE8E8EC), TopColor2 = C(0x2A2A40), Bottom = OutfitBottom.Pants,
            BottomColor = C(0x2A2A40), ShoeColor = C(0x3A3A5A), Extras = Belt, ExtraColor = C(0x7A3AA0), EyeColor = C(0x202020),
        },
        new(12, "Quibaldo", "Quibaldo", true)
        {
            UnlockWord = "Quibaldo", UnlockMessage = "Quibaldo foi liberado!", Height = 1.84f, Build = 1.3f, Belly = 0.3f, Hair = HairStyle.Short,
            HairColor = C(0xB8541A), Headgear = Headgear.Beanie, HatColor = C(0xC02828), HatColor2 = C(0xF0F0F0), Top = OutfitTop.LongSleeve,
            TopColor = C(0xB82A2A), Bottom = OutfitBottom.Pants, BottomColor = C(0x2A3A5A), ShoeColor = C(0x6A4020), Extras = Beard | Boots,
        },
        new(13, "Arlequina", "Arlequina", false)
        {
            UnlockWord = "Arlequina", UnlockMessage = "Arlequina foi liberada!", Height = 1.68f, Skin = C(0xF8E8E0), Hair = HairStyle.TwinTails,
            HairColor = C(0xF4E4B0), HairColor2 = C(0xE02040), Top = OutfitTop.Tank, TopColor = C(0xE02040), TopColor2 = C(0x1A1A1A),
            Bottom = OutfitBottom.Shorts, BottomColor = C(0x2040C0), ShoeColor = C(0xF0F0F0), Extras = Boots | Belt, EyeColor = C(0x3A6AD0),
        },
        new(14, "LaraCroft", "Lara Croft", false)
        {
            UnlockWord = "LaraCroft", UnlockMessage = "Lara Croft foi liberada!", Height = 1.72f, Hair = HairStyle.Ponytail, HairColor = C(0x5A3418),
            Top = OutfitTop.Tank, TopColor = C(0x2A9A9A), Bottom = OutfitBottom.Shorts, BottomColor = C(0x8A6A44), ShoeColor = C(0x4A3020),
            GloveColor = C(0x2A2A2A), Extras = Backpack | Belt | Boots, ExtraColor = C(0x6A4A2A), Skin = C(0xE0AA80),
        },
        new(15, "Loli", "Loli", false)
        {
            UnlockWord = "Loli", UnlockMessage = "Loli foi liberada!", Height = 1.15f, HeadScale = 1.35f, Hair = HairStyle.TwinTails,
            HairColor = C(0x7A4A28), Top = OutfitTop.Dress, TopColor = C(0xFF8AC0), TopColor2 = C(0xFFFFFF), Bottom = OutfitBottom.Skirt,
            ShoeColor = C(0xD02030), Extras = Bow, ExtraColor = C(0xFFE040), EyeColor = C(0x4A8A30),
        },
        new(16, "Dorvalesco", "Dorvalesco", true)
        {
            UnlockWord = "Dorvalesco", UnlockMessage = "Dorvalesco foi liberado!", Height = 1.8f, Build = 1.05f, Skin = LightSkin, Hair = HairStyle.Short,
            HairColor = C(0xE8E8E8), Headgear = Headgear.TopHat, HatColor = C(0x1A1A1A), HatColor2 = C(0x8A2040), Top = OutfitTop.Suit,
            TopColor = C(0x6A3A5A), TopColor2 = C(0xF4F4F4), Bottom = OutfitBottom.Pants, BottomColor = C(0x5A5A62), ShoeColor = C(0x1A1A1A),
            Extras = Moustache | Glasses, ExtraColor = C(0xE8E8E8),
        },
        new(17, "Zelmiro", "Zelmiro", true)
        {
            UnlockWord = "Zelmiro", UnlockMessage = "Zelmiro foi liberado!", Height = 1.76f, Skin = C(0xC88A5A), Hair = HairStyle.Messy,
            HairColor = C(0x201410), Top = OutfitTop.TShirt, TopColor = C(0xFFD600), TopColor2 = C(0x1FA040), SleeveColor = C(0x1FA040),
            Bottom = OutfitBottom.Shorts, BottomColor = C(0x2050C0), ShoeColor = C(0xF4F4F4), Extras = Scarf, ExtraColor = C(0x1FA040),
        },
        new(18, "Joker", "Joker", true)
        {
            UnlockWord = "Joker", UnlockMessage = "Joker foi liberado!", Height = 1.84f, Build = 0.9f, Skin = C(0xF2F2EE), Hair = HairStyle.SlickedBack,
            HairColor = C(0x30A040), Top = OutfitTop.Suit, TopColor = C(0x6A2A9A), TopColor2 = C(0x2A8A3A), Bottom = OutfitBottom.Pants,
            BottomColor = C(0x6A2A9A), ShoeColor = C(0x6A4020), Extras = RedSmile, EyeColor = C(0x2A6A3A),
        },
        new(19, "Deadpool", "Deadpool", true)
        {
            UnlockWord = "Deadpool", UnlockMessage = "Deadpool foi liberado!", Height = 1.86f, Build = 1.1f, Hair = HairStyle.Bald,
            Headgear = Headgear.Mask, HatColor = C(0xB01820), Top = OutfitTop.LongSleeve, TopColor = C(0xB01820), Bottom = OutfitBottom.Pants,
            BottomColor = C(0xB01820), ShoeColor = C(0x1A1A1A), GloveColor = C(0x1A1A1A), Extras = EyeMask | Belt | Swords | Boots,
            ExtraColor = C(0x1A1A1A), EyeColor = C(0xF8F8F8),
        },
        new(20, "Leon", "Leon", true)
        {
            UnlockWord = "Leon", UnlockMessage = "Leon foi liberado!", Height = 1.8f, Hair = HairStyle.Fringe, HairColor = C(0xA07A40),
            Top = OutfitTop.Jacket, TopColor = C(0x6A4428), TopColor2 = C(0x2A3A5A), Bottom = OutfitBottom.Pants, BottomColor = C(0x2A3A5A),
            ShoeColor = C(0x1A1A1A), GloveColor = C(0x1A1A1A), Extras = Belt | Boots, EyeColor = C(0x3A6AB0),
        },
        new(21, "Goku", "Goku", true)
        {
            UnlockWord = "Goku", UnlockMessage = "Goku foi liberado!", Height = 1.78f, Build = 1.15f, Hair = HairStyle.Spiky, HairColor = C(0x101010),
            Top = OutfitTop.Gi, TopColor = C(0xFF7A10), TopColor2 = C(0x1A4AA0), SleeveColor = C(0x1A4AA0), Bottom = OutfitBottom.Pants,
            BottomColor = C(0xFF7A10), ShoeColor = C(0x1A4AA0), GloveColor = C(0x1A4AA0), Extras = Belt | Boots, ExtraColor = C(0x1A4AA0),
        },
        new(22, "Lorindao", "Lorindão", true)
        {
            UnlockWord = "Lorindao", UnlockMessage = "Lorindão foi liberado!", Height = 1.22f, Build = 1.5f, Belly = 0.7f, HeadScale = 1.25f,
            Hair = HairStyle.Bald, HairColor = C(0xC0601A), Top = OutfitTop.Vest, TopColor = C(0x3A7A3A), TopColor2 = C(0xE8D8B0),
            SleeveColor = C(0xE8D8B0), Bottom = OutfitBottom.Pants, BottomColor = C(0x6A4A2A), ShoeColor = C(0x3A2A1A), Extras = Beard | Belt | Boots,
        },
        new(23, "Dollynho", "Dollynho", true)
        {
            UnlockWord = "Dollynho", UnlockMessage = "Dollynho foi liberado!", Height = 1.1f, HeadScale = 1.55f, Build = 1.4f, Skin = C(0x4CC040), Hair = HairStyle.Bald,
            Top = OutfitTop.Bare, Bottom = OutfitBottom.None, ShoeColor = C(0xE02020), GloveColor = C(0xFFFFFF), Extras = BigEyes,
            EyeColor = C(0x1A1A1A),
        },
        new(24, "Corotinho", "Corotinho", true)
        {
            UnlockWord = "Corotinho", UnlockMessage = "Corotinho foi liberado!", Height = 1.14f, HeadScale = 1.4f, Build = 1.2f, Hair = HairStyle.Bald,
            Headgear = Headgear.Hood, HatColor = C(0x8A5A2A), Top = OutfitTop.Coat, TopColor = C(0x8A5A2A), TopColor2 = C(0xE8C888),
            Bottom = OutfitBottom.Pants, BottomColor = C(0x4A3A2A), ShoeColor = C(0x2A1A10), Extras = BigEyes | Belt, ExtraColor = C(0xE8C040),
        },
        new(25, "PifolinoRubro", "Pifolino Rubro", true)
        {
            UnlockWord = "PifolinoRubro", UnlockMessage = "Pifolino Rubro foi liberado!", Height = 1.12f, HeadScale = 1.4f, Build = 1.25f, Skin = C(0xD8382A),
            Hair = HairStyle.Bald, Top = OutfitTop.Bare, Bottom = OutfitBottom.Shorts, BottomColor = C(0x1A1A1A), ShoeColor = C(0x1A1A1A),
            Tail = TailStyle.Devil, Extras = Horns | BigEyes, ExtraColor = C(0xF4E8C8), EyeColor = C(0xFFC010),
        },
        new(26, "GusmarTrevo", "Gusmar Trevo", true)
        {
            UnlockWord = "GusmarTrevo", UnlockMessage = "Gusmar Trevo foi liberado!", Height = 1.78f, Build = 1.1f, Hair = HairStyle.Short,
            HairColor = C(0xD0601A), Headgear = Headgear.TopHat, HatColor = C(0x1F8A3A), HatColor2 = C(0x1A1A1A), Top = OutfitTop.Suit,
            TopColor = C(0x1F8A3A), TopColor2 = C(0xF4F4F4), Bottom = OutfitBottom.Pants, BottomColor = C(0x1A6A2A), ShoeColor = C(0x1A1A1A),
            Extras = Beard | Belt, ExtraColor = C(0xE8C040),
        },
        new(27, "Mitsuri", "Mitsuri", false)
        {
            UnlockWord = "Mitsuri", UnlockMessage = "Mitsuri foi liberada!", Height = 1.7f, Hair = HairStyle.Braids, HairColor = C(0xF070B0),
            HairColor2 = C(0x80D060), Top = OutfitTop.LongSleeve, TopColor = C(0x1A1A2A), Bottom = OutfitBottom.Skirt, BottomColor = C(0x1A1A2A),
            ShoeColor = C(0x80D060), Extras = Cape | Belt, ExtraColor = C(0xF4F4F4), EyeColor = C(0x40A060), Skin = C(0xF4D0B8),
        },
        new(28, "TengenUzui", "Tengen Uzui", true)
        {
            UnlockWord = "TengenUzui", UnlockMessage = "Tengen Uzui foi liberado!", Height = 1.98f, Build = 1.2f, Hair = HairStyle.Long,
            HairColor = C(0xECECF4), Headgear = Headgear.Headband, HatColor = C(0xE8C040), HatColor2 = C(0xE03070), Top = OutfitTop.Tank,
            TopColor = C(0x2A2A3A), Bottom = OutfitBottom.Pants, BottomColor = C(0x2A2A3A), ShoeColor = C(0xF0F0F0), GloveColor = C(0xE8C040),
            Extras = Gems | Belt, ExtraColor = C(0xE03070), EyeColor = C(0xC02040),
        },
        new(29, "Hazmat", "Hazmat", true)
        {
            UnlockWord = "Hazmat", UnlockMessage = "Hazmat foi liberado!", Height = 1.82f, Build = 1.2f, Hair = HairStyle.Bald, Headgear = Headgear.Helmet,
            HatColor = C(0xE8D020), HatColor2 = C(0x202A30), Top = OutfitTop.Jumpsuit, TopColor = C(0xE8D020), Bottom = OutfitBottom.Pants,
            BottomColor = C(0xE8D020), ShoeColor = C(0x1A1A1A), GloveColor = C(0x1A1A1A), Extras = Gasmask | Backpack | Boots, ExtraColor = C(0x5A6068),
        },
        new(30, "DioBrando", "Dio Brando", true)
        {
            UnlockWord = "DioBrando", UnlockMessage = "Dio brando foi liberado!", Height = 1.92f, Build = 1.1f, Skin = LightSkin, Hair = HairStyle.Long,
            HairColor = C(0xF4D040), Headgear = Headgear.Headband, HatColor = C(0x2AA060), HatColor2 = C(0x2AA060), Top = OutfitTop.Jacket,
            TopColor = C(0xF0C830), TopColor2 = C(0x1A1A1A), Bottom = OutfitBottom.Pants, BottomColor = C(0xF0C830), ShoeColor = C(0x2AA060),
            Extras = Boots, EyeColor = C(0xC01818),
        },
        new(31, "Foxy", "Foxy", true)
        {
            UnlockWord = "Foxy", UnlockMessage = "Foxy foi liberado!", Height = 1.86f, Build = 1.05f, Skin = C(0xB8482A), Hair = HairStyle.Bald,
            Ears = EarStyle.Fox, Tail = TailStyle.Fox, Top = OutfitTop.Bare, Bottom = OutfitBottom.Shorts, BottomColor = C(0x6A4A2A),
            ShoeColor = C(0x8A8E96), Extras = Snout | EyePatch | Hook | BellyPatch, MuzzleColor = C(0xE8C8A0), ExtraColor = C(0x1A1A1A),
            EyeColor = C(0xFFD020),
        },
        new(32, "ChunLi", "Chun Li", false)
        {
            UnlockWord = "ChunLi", UnlockMessage = "Chun Li foi liberada!", Height = 1.7f, Hair = HairStyle.Buns, HairColor = C(0x2A1A10),
            HairColor2 = C(0xF4F4F4), Top = OutfitTop.Dress, TopColor = C(0x2A5AC8), TopColor2 = C(0xE8C040), SleeveColor = C(0x2A5AC8),
            Bottom = OutfitBottom.Skirt, ShoeColor = C(0xF4F4F4), Extras = Belt | Boots, ExtraColor = C(0xE8C040), Skin = C(0xF0C8A0),
        },
        new(33, "Sonic", "Sonic", true)
        {
            UnlockWord = "Sonic", UnlockMessage = "Sonic foi liberado!", Height = 1.0f, HeadScale = 1.65f, Build = 1.25f, Skin = C(0x2A5AE0), Hair = HairStyle.Quills,
            HairColor = C(0x2A5AE0), Ears = EarStyle.Fox, Top = OutfitTop.Bare, Bottom = OutfitBottom.None, ShoeColor = C(0xE02020),
            GloveColor = C(0xFFFFFF), Extras = BigEyes | Snout | BellyPatch, MuzzleColor = C(0xF0C890), ExtraColor = C(0xF0C890),
            EyeColor = C(0x20A040),
        },
    ];
}
