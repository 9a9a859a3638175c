/*
 * Models a character as eleven coloured low-poly meshes joined in a hierarchy. The constructor
 * derives the proportions from the look; Build then places the joints and calls the body-part
 * methods, which fill a MeshBuilder with simple solids and return its mesh. Meshes are written in
 * the part's own space, with the joint at the origin, limbs hanging down -y and +z as the front.
 * Neighbouring pieces often overlap slightly or stand out by small depths, so that gaps and
 * coplanar faces do not show. Head shares its builder with Face, Hair, Headwear and Ears.
 */
using System.Numerics;
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;
using static FugaMeme.AssetForge.Characters.MeshBuilder;

namespace FugaMeme.AssetForge.Characters;

/// <summary>
/// Turns a look into the eleven rigid parts every character shares (hips, torso, head, two arms of two
/// pieces, two legs of two pieces), so one set of clips animates all of them. +x is the character's left.
/// </summary>
public sealed class FigureBuilder
{
    private static readonly Matrix4x4 I = Matrix4x4.Identity;
    private static readonly SKColor MouthDark = new(0x5A, 0x14, 0x18);
    private static readonly SKColor EyeWhite = new(0xF8, 0xF8, 0xF4);
    private static readonly SKColor Leather = new(0x3A, 0x28, 0x18);

    private readonly CharacterLook _l;
    private readonly Proportions _p;

    public FigureBuilder(CharacterLook look)
    {
        _l = look;
        _p = new Proportions(look);
    }

    public Proportions Proportions => _p;

    /// <summary>
    /// ClipLibrary.Build walks this list by index and gives positions to index 0, so the order is
    /// part of the contract: hips stay first, and the names match those used in Build.
    /// </summary>
    public static IReadOnlyList<string> PartNames { get; } =
        ["hips", "torso", "head", "armL", "forearmL", "armR", "forearmR", "legL", "shinL", "legR", "shinR"];

    /// <summary>
    /// Offsets are relative to the parent joint, and a parent comes before its children. An elbow
    /// sits at -UpperArm and a knee at -Thigh, the same lengths the limb meshes use, so changing
    /// one side alone would open the joint. Right and left share a mesh method because the shapes
    /// are symmetric; the hook goes to the right forearm alone.
    /// </summary>
    public IReadOnlyList<Part> Build()
    {
        // The shoulder ball in UpperArm has radius 1.15 ArmR, so with its centre 0.85 ArmR outside
        // the chest's widest half it sinks 0.3 ArmR into it. With TorsoW 0.4 and ArmR 0.05 the
        // joint is at 0.2465.
        float shoulderX = _p.TorsoW / 2 * 1.02f + _p.ArmR * 0.85f;
        float shoulderY = _p.TorsoLen - _p.ArmR * 1.3f;
        float hipX = _p.HipsW * 0.27f;
        return
        [
            new Part("hips", null, new Vector3(0, _p.HipY, 0), Hips()),
            new Part("torso", "hips", new Vector3(0, _p.TorsoBase, 0), Torso()),
            new Part("head", "torso", new Vector3(0, _p.TorsoLen, 0), Head()),
            new Part("armL", "torso", new Vector3(shoulderX, shoulderY, 0), UpperArm()),
            new Part("forearmL", "armL", new Vector3(0, -_p.UpperArm, 0), ForeArm(false)),
            new Part("armR", "torso", new Vector3(-shoulderX, shoulderY, 0), UpperArm()),
            new Part("forearmR", "armR", new Vector3(0, -_p.UpperArm, 0), ForeArm(_l.Has(CharacterExtra.Hook))),
            new Part("legL", "hips", new Vector3(hipX, -0.03f * _p.Rest, 0), Thigh()),
            new Part("shinL", "legL", new Vector3(0, -_p.Thigh, 0), Shin()),
            new Part("legR", "hips", new Vector3(-hipX, -0.03f * _p.Rest, 0), Thigh()),
            new Part("shinR", "legR", new Vector3(0, -_p.Thigh, 0), Shin()),
        ];
    }

    private SKColor TopColour => _l.Top == OutfitTop.Bare ? _l.Skin : _l.TopColor;

    private bool LongSleeves => _l.Top is OutfitTop.LongSleeve or OutfitTop.Jacket or OutfitTop.Coat or OutfitTop.Suit or OutfitTop.Jumpsuit;

    /// <summary>
    /// An explicit SleeveColor wins, even on a sleeveless top; without one, sleeveless tops give
    /// the skin colour. UpperArm compares the result with the skin to tell whether there is a
    /// sleeve, so a Tank with a SleeveColor of its own gets short sleeves.
    /// </summary>
    private SKColor SleeveColour
    {
        get
        {
            if (_l.SleeveColor != SKColor.Empty) return _l.SleeveColor;
            return _l.Top is OutfitTop.Bare or OutfitTop.Tank or OutfitTop.Vest or OutfitTop.Dress ? _l.Skin : _l.TopColor;
        }
    }

    /// <summary>
    /// Under a Mask the head itself takes the hat colour, and Ears falls back on the same value.
    /// </summary>
    private SKColor HeadSkin => _l.Headgear == Headgear.Mask ? _l.HatColor : _l.Skin;

    private MeshData Hips()
    {
        var m = new MeshBuilder();
        float rx = _p.HipsW / 2, rz = _p.TorsoD / 2 * 0.95f;
        SKColor pelvis = _l.Bottom switch
        {
            OutfitBottom.Pants or OutfitBottom.Shorts => _l.BottomColor,
            OutfitBottom.Skirt => SkirtColour,
            _ => _l.Top == OutfitTop.Jumpsuit ? _l.TopColor : _l.Skin,
        };
        // Reaches 0.01 above the torso joint so that the two meshes overlap when the torso bends.
        m.Prism(I, pelvis, 8, rx, rz, -0.08f * _p.Rest, _p.TorsoBase + 0.01f);
        // The hem is 1.5 times as wide as the pelvis, and the last argument, 1 / 1.5, brings the
        // top back to the pelvis radius.
        if (_l.Bottom == OutfitBottom.Skirt)
            m.Prism(I, SkirtColour, 8, rx * 1.5f, rz * 1.5f, -_p.Thigh * 0.85f, 0.02f, 1 / 1.5f);
        if (_l.Bottom == OutfitBottom.Loincloth)
        {
            m.Box(I, _l.BottomColor, new Vector3(-rx * 0.6f, -_p.Thigh * 0.75f, rz * 0.6f), new Vector3(rx * 0.6f, 0, rz * 1.05f));
            m.Box(I, _l.BottomColor, new Vector3(-rx * 0.7f, -_p.Thigh * 0.7f, -rz * 1.05f), new Vector3(rx * 0.7f, 0, -rz * 0.6f));
        }
        // The coat's lower half belongs to the hips mesh, so it turns with the hips and not with
        // the swinging thighs.
        if (_l.Top == OutfitTop.Coat)
        {
            float len = _p.Thigh * 1.55f;
            m.Box(I, _l.TopColor, new Vector3(-rx * 1.15f, -len, -rz * 1.2f), new Vector3(rx * 1.15f, _p.TorsoBase, -rz * 0.7f));
            // The ternaries keep the first corner smaller on x for both sides, 0.95 to 1.2 and
            // -1.2 to -0.95; multiplying by s would swap the corners.
            foreach (float s in Sides)
                m.Box(I, _l.TopColor, new Vector3(s > 0 ? rx * 0.95f : -rx * 1.2f, -len, -rz * 1.0f), new Vector3(s > 0 ? rx * 1.2f : -rx * 0.95f, _p.TorsoBase, rz * 1.05f));
        }
        if (_l.Has(CharacterExtra.Belt))
        {
            SKColor belt = _l.Top == OutfitTop.Gi ? _l.ExtraColor : Leather;
            m.Prism(I, belt, 8, rx * 1.06f, rz * 1.1f, -0.005f, 0.035f * _p.Rest);
            m.Box(I, new SKColor(0xD8, 0xB8, 0x40), new Vector3(-0.03f, 0, rz * 1.05f), new Vector3(0.03f, 0.03f * _p.Rest, rz * 1.12f));
        }
        switch (_l.Tail)
        {
            case TailStyle.Fox:
            {
                SKColor tip = _l.MuzzleColor == SKColor.Empty ? EyeWhite : _l.MuzzleColor;
                // The tail is a chain whose origins are worked out by hand: 0.35 long at -120
                // degrees ends 0.175 down and 0.303 back, hence the -0.17 and -0.3 of the next
                // piece. Changing a length or angle means moving the pieces after it.
                m.Prism(Turn(-120, 0, 0, new Vector3(0, 0, -rz * 0.9f)), _l.Skin, 6, 0.07f, 0.07f, 0, 0.35f, 1.5f);
                m.Prism(Turn(-150, 0, 0, new Vector3(0, -0.17f, -rz * 0.9f - 0.3f)), _l.Skin, 6, 0.1f, 0.1f, 0, 0.2f, 0.9f);
                m.Cone(Turn(-150, 0, 0, new Vector3(0, -0.17f - 0.17f, -rz * 0.9f - 0.4f)), tip, 6, 0.09f, 0.2f);
                break;
            }
            case TailStyle.Devil:
                // Chained in the same way: 0.35 at -115 degrees ends about 0.15 down and 0.32
                // back, where the cone starts.
                m.Prism(Turn(-115, 0, 0, new Vector3(0, 0, -rz * 0.9f)), Ink.Shade(_l.Skin, -0.15f), 5, 0.02f, 0.02f, 0, 0.35f);
                m.Cone(Turn(-60, 0, 0, new Vector3(0, -0.15f, -rz * 0.9f - 0.32f)), Ink.Shade(_l.Skin, -0.25f), 4, 0.06f, 0.1f);
                break;
            case TailStyle.Stub:
                m.Ball(At(0, 0, -rz * 1.05f), _l.ExtraColor, new Vector3(0.07f, 0.07f, 0.06f), 6, 4);
                break;
        }
        return m.Build();
    }

    /// <summary>
    /// A Dress gets its lower part through OutfitBottom.Skirt, so without that bottom no skirt is
    /// drawn; this keeps both halves one colour.
    /// </summary>
    private SKColor SkirtColour => _l.Top == OutfitTop.Dress ? _l.TopColor : _l.BottomColor;

    private MeshData Torso()
    {
        var m = new MeshBuilder();
        float L = _p.TorsoLen, sw = _p.TorsoW / 2, d = _p.TorsoD / 2;
        SKColor tc = TopColour;
        // The waist is narrower than the chest, and the last argument of the first prism undoes
        // that in width: 0.86 times 1.02 / 0.86 gives the 1.02 where the second prism begins.
        float bottomScale = _l.Male ? 0.86f : 0.92f;
        m.Prism(I, tc, 8, sw * bottomScale, d, 0, L * 0.78f, 1.02f / bottomScale);
        m.Prism(I, tc, 8, sw * 1.02f, d * 1.02f, L * 0.78f, L, 0.72f);
        // Reference depth for what lies on the chest, just beyond the upper prism's 1.02 d.
        // Details that sit on top of others add to it, as the suit's tie does, reaching 0.012 in
        // front of the shirt triangle.
        float front = d * 1.03f;
        switch (_l.Top)
        {
            case OutfitTop.Jacket:
            case OutfitTop.Vest:
            case OutfitTop.Coat:
            {
                // Half-width of the open front that shows TopColor2; a vest opens wider and has no
                // collar.
                float w = _l.Top == OutfitTop.Vest ? 0.5f : 0.28f;
                m.Box(I, _l.TopColor2, new Vector3(-sw * w, 0.02f * L, d * 0.8f), new Vector3(sw * w, L * 0.96f, front));
                if (_l.Top != OutfitTop.Vest)
                    m.Prism(I, _l.TopColor, 8, sw * 0.6f, d * 0.95f, L * 0.9f, L * 1.1f, 1.1f);
                break;
            }
            case OutfitTop.Gi:
                m.Face(_l.TopColor2, new Vector3(-sw * 0.45f, L * 0.98f, front), new Vector3(0, L * 0.45f, front), new Vector3(sw * 0.45f, L * 0.98f, front));
                break;
            case OutfitTop.Suit:
                m.Face(_l.TopColor2, new Vector3(-sw * 0.4f, L * 0.98f, front), new Vector3(0, L * 0.3f, front), new Vector3(sw * 0.4f, L * 0.98f, front));
                m.Box(I, Ink.Shade(_l.TopColor, -0.55f), new Vector3(-0.018f, L * 0.45f, front), new Vector3(0.018f, L * 0.95f, front + 0.012f));
                break;
            case OutfitTop.Dress:
                m.Prism(I, _l.TopColor2, 8, sw * 0.55f, d * 0.9f, L * 0.93f, L * 1.04f, 1f);
                break;
            case OutfitTop.Jumpsuit:
                m.Box(I, Ink.Shade(_l.TopColor, -0.4f), new Vector3(-0.01f, 0.05f * L, front - 0.01f), new Vector3(0.01f, L * 0.95f, front + 0.004f));
                break;
        }
        if (_l.Has(CharacterExtra.BellyPatch))
            m.Box(I, _l.MuzzleColor, new Vector3(-sw * 0.55f, 0.05f * L, d * 0.7f), new Vector3(sw * 0.55f, L * 0.7f, front + 0.01f));
        // The ball is centred 0.45 d forward, so its front reaches d times 1 + 0.45 Belly: 1.225 d
        // for 0.5 and 1.45 d for 1. At 0 it would reach just d and add no bulge.
        if (_l.Belly > 0)
            m.Ball(At(0, L * 0.32f, d * 0.45f), tc, new Vector3(sw * 0.9f, L * 0.36f, d * (0.55f + 0.45f * _l.Belly)), 8, 5);
        if (_l.Has(CharacterExtra.Tattoo))
        {
            // The pivot has z = 0, so the turn about z leaves depths as written and the band can
            // still be measured from front. The second box repeats it on the back, with its z
            // limits negated and swapped to stay in order.
            m.Box(Turn(0, 0, 35, new Vector3(sw * 0.45f, L * 0.7f, 0)), _l.ExtraColor, new Vector3(-0.025f, -L * 0.3f, d * 0.85f), new Vector3(0.025f, L * 0.3f, front + 0.012f));
            m.Box(Turn(0, 0, 35, new Vector3(sw * 0.45f, L * 0.7f, 0)), _l.ExtraColor, new Vector3(-0.025f, -L * 0.3f, -front - 0.012f), new Vector3(0.025f, L * 0.3f, -d * 0.85f));
        }
        if (_l.Has(CharacterExtra.Chain))
        {
            m.Box(Turn(0, 0, 28, new Vector3(-sw * 0.22f, L * 0.72f, 0)), _l.ExtraColor, new Vector3(-0.008f, -L * 0.2f, front), new Vector3(0.008f, L * 0.2f, front + 0.015f));
            m.Box(Turn(0, 0, -28, new Vector3(sw * 0.22f, L * 0.72f, 0)), _l.ExtraColor, new Vector3(-0.008f, -L * 0.2f, front), new Vector3(0.008f, L * 0.2f, front + 0.015f));
        }
        // Hangs 0.72 HipY below the torso joint, which leaves the hem at TorsoBase + 0.28 HipY
        // above the ground in the rest pose. It is part of the torso mesh, so it follows the torso
        // rigidly.
        if (_l.Has(CharacterExtra.Cape))
            m.Box(I, _l.ExtraColor, new Vector3(-sw * 1.15f, -_p.HipY * 0.72f, -d * 1.35f), new Vector3(sw * 1.15f, L * 1.0f, -d * 1.08f));
        if (_l.Has(CharacterExtra.Scarf))
        {
            m.Prism(I, _l.ExtraColor, 8, sw * 0.6f, d * 1.05f, L * 0.9f, L * 1.06f, 0.95f);
            m.Box(I, _l.ExtraColor, new Vector3(sw * 0.15f, L * 0.35f, front), new Vector3(sw * 0.4f, L * 0.92f, front + 0.025f));
        }
        if (_l.Has(CharacterExtra.Backpack))
        {
            // With a Gasmask the backpack becomes a rounded tank. That extra has no shape on the
            // head unless the headgear is a Helmet.
            if (_l.Has(CharacterExtra.Gasmask))
                m.Prism(At(0, L * 0.2f, -d * 1.45f), _l.ExtraColor, 8, sw * 0.4f, d * 0.45f, 0, L * 0.75f, 0.9f);
            else
                m.Box(I, _l.ExtraColor, new Vector3(-sw * 0.7f, L * 0.25f, -d * 1.8f), new Vector3(sw * 0.7f, L * 0.92f, -d * 0.95f));
        }
        if (_l.Has(CharacterExtra.Swords))
        {
            foreach (float s in Sides)
            {
                // Turning by 28 degrees either way about mid-torso crosses the two blades; the
                // grip starts at 0.55 L, where the blade ends.
                Matrix4x4 t = Turn(0, 0, s * 28, new Vector3(0, L * 0.5f, -d * 1.15f));
                m.Box(t, new SKColor(0x6A, 0x6E, 0x78), new Vector3(-0.018f, -L * 0.5f, -0.015f), new Vector3(0.018f, L * 0.55f, 0.015f));
                m.Box(t, _l.ExtraColor, new Vector3(-0.022f, L * 0.55f, -0.02f), new Vector3(0.022f, L * 0.85f, 0.02f));
            }
        }
        return m.Build();
    }

    private MeshData Head()
    {
        var m = new MeshBuilder();
        // The joint is at the base of the neck, so heights on the head are written as y0 plus a
        // fraction of h: 0 is the chin and 1 the crown.
        float h = _p.HeadH, rx = _p.HeadW / 2, rz = _p.HeadD / 2, y0 = _p.Neck;
        SKColor skin = HeadSkin;
        m.Prism(I, skin, 8, _p.HeadW * 0.22f, _p.HeadD * 0.22f, -0.01f, y0 + 0.1f * h);
        // The lower prism widens from 0.85 to 1 at 45% of the height, and the upper one narrows to
        // 0.8 from there. Front below repeats these numbers, so they must change together.
        m.Prism(I, skin, 8, rx * 0.85f, rz * 0.85f, y0, y0 + 0.45f * h, 1 / 0.85f);
        m.Prism(I, skin, 8, rx, rz, y0 + 0.45f * h, y0 + h, 0.8f);
        // Gives the depth of the flat front face at height y. The flat of an eight-sided prism
        // lies at cos(pi / 8), about 0.924, of its corner radius; at 52% of the height the scale
        // is 0.975, so the result is about 0.9 rz plus 0.002 of clearance.
        float Front(float y)
        {
            float u = (y - y0) / h;
            float scale = u < 0.45f ? 0.85f + 0.15f * u / 0.45f : 1 - 0.2f * (u - 0.45f) / 0.55f;
            return rz * scale * MathF.Cos(MathF.PI / 8) + 0.002f;
        }
        // True for Helmet, not for Hood. A helmeted head loses what Face draws, including Beard,
        // Glasses and the face part of Tattoo, but still gets hair, ears and horns.
        bool hooded = _l.Headgear == Headgear.Helmet;
        if (!hooded) Face(m, h, rx, y0, Front);
        Hair(m, h, rx, rz, y0);
        Headwear(m, h, rx, rz, y0, Front);
        Ears(m, h, rx, rz, y0);
        if (_l.Has(CharacterExtra.Horns))
            foreach (float s in Sides)
                m.Cone(Turn(0, 0, -s * 25, new Vector3(s * rx * 0.55f, y0 + h * 0.92f, 0)), _l.ExtraColor, 5, h * 0.09f, h * 0.32f);
        if (_l.Has(CharacterExtra.Bow))
        {
            foreach (float s in Sides)
                m.Box(Turn(0, 0, s * 20, new Vector3(s * h * 0.12f, y0 + h * 1.02f, 0)), _l.ExtraColor, new Vector3(-h * 0.1f, -h * 0.06f, -h * 0.04f), new Vector3(h * 0.1f, h * 0.06f, h * 0.04f));
            m.Box(_l.ExtraColor, new Vector3(0, y0 + h * 1.02f, 0), new Vector3(h * 0.07f, h * 0.09f, h * 0.09f));
        }
        return m.Build();
    }

    /// <summary>
    /// Draws what sits on the front of the head. A Mask leaves the lenses, and an EyeMask if
    /// present, and returns before nose, mouth and glasses.
    /// </summary>
    private void Face(MeshBuilder m, float h, float rx, float y0, Func<float, float> front)
    {
        bool big = _l.Has(CharacterExtra.BigEyes);
        bool masked = _l.Headgear == Headgear.Mask;
        float ey = y0 + h * (big ? 0.55f : 0.52f);
        float ex = rx * (big ? 0.36f : 0.38f);
        float z = front(ey);
        float ew = rx * (big ? 0.42f : 0.28f), eh = h * (big ? 0.26f : 0.13f);
        // Layers are kept apart by how far they stand out from z: eye mask 0.004, white 0.008,
        // pupil 0.013, highlight 0.016. The larger value shows in front, so a new layer needs a
        // depth of its own.
        foreach (float s in Sides)
        {
            float x = s * ex;
            if (_l.Has(CharacterExtra.EyeMask))
                m.Box(I, _l.ExtraColor, new Vector3(x - ew * 0.85f, ey - eh * 1.15f, z - 0.004f), new Vector3(x + ew * 0.85f, ey + eh * 1.05f, z + 0.004f));
            if (masked)
            {
                // the mask's lenses: large white shapes tilted towards the nose
                m.Box(Turn(0, 0, -s * 18, new Vector3(x, ey, 0)), _l.EyeColor, new Vector3(-ew * 0.8f, -eh * 0.75f, z - 0.002f), new Vector3(ew * 0.8f, eh * 0.75f, z + 0.01f));
                continue;
            }
            m.Box(I, EyeWhite, new Vector3(x - ew / 2, ey - eh / 2, z - 0.002f), new Vector3(x + ew / 2, ey + eh / 2, z + 0.008f));
            float pw = ew * (big ? 0.5f : 0.5f), ph = eh * (big ? 0.75f : 0.9f);
            // Moves the pupils towards the nose by 5% of the eye width. The highlight below is not
            // mirrored: it sits on the -x side of both pupils.
            float px = x - s * ew * 0.05f;
            m.Box(I, _l.EyeColor, new Vector3(px - pw / 2, ey - ph / 2, z), new Vector3(px + pw / 2, ey + ph / 2, z + 0.013f));
            if (big) m.Box(I, EyeWhite, new Vector3(px - pw * 0.35f, ey + ph * 0.1f, z), new Vector3(px - pw * 0.05f, ey + ph * 0.4f, z + 0.016f));
            if (!big && !_l.Has(CharacterExtra.EyeMask))
            {
                SKColor brow = _l.Hair == HairStyle.Bald || _l.Hair == HairStyle.Quills ? Ink.Shade(_l.Skin, -0.5f) : Ink.Shade(_l.HairColor, -0.15f);
                m.Box(I, brow, new Vector3(x - ew * 0.6f, ey + eh * 0.75f, z - 0.004f), new Vector3(x + ew * 0.6f, ey + eh * 1.15f, z + 0.01f));
            }
        }
        if (masked) return;
        float my = y0 + h * 0.2f;
        // A snout replaces nose, beard, mouth and moustache, so Beard, RedSmile and Moustache draw
        // nothing with it.
        if (_l.Has(CharacterExtra.Snout))
        {
            SKColor muzzle = _l.MuzzleColor == SKColor.Empty ? Ink.Shade(_l.Skin, 0.4f) : _l.MuzzleColor;
            float sz = front(y0 + h * 0.28f);
            m.Box(I, muzzle, new Vector3(-rx * 0.4f, y0 + h * 0.08f, sz - 0.02f), new Vector3(rx * 0.4f, y0 + h * 0.42f, sz + h * 0.18f));
            m.Box(I, new SKColor(0x1A, 0x1A, 0x1A), new Vector3(-rx * 0.14f, y0 + h * 0.32f, sz + h * 0.17f), new Vector3(rx * 0.14f, y0 + h * 0.43f, sz + h * 0.2f));
            m.Box(I, MouthDark, new Vector3(-rx * 0.22f, y0 + h * 0.14f, sz + h * 0.17f), new Vector3(rx * 0.22f, y0 + h * 0.18f, sz + h * 0.185f));
        }
        else
        {
            float nz = front(y0 + h * 0.36f);
            m.Box(I, Ink.Shade(_l.Skin, -0.08f), new Vector3(-rx * 0.08f, y0 + h * 0.3f, nz - 0.01f), new Vector3(rx * 0.08f, y0 + h * 0.44f, nz + h * 0.07f));
            if (_l.Has(CharacterExtra.Beard))
            {
                float bz = front(y0 + h * 0.15f);
                m.Box(I, _l.HairColor, new Vector3(-rx * 0.82f, y0 - h * 0.12f, 0), new Vector3(rx * 0.82f, y0 + h * 0.3f, bz + 0.02f));
            }
            // The beard's front stands 0.02 beyond the face, so the mouth and moustache move out
            // by the same amount to stay visible.
            float mz = front(my) + (_l.Has(CharacterExtra.Beard) ? 0.02f : 0);
            if (_l.Has(CharacterExtra.RedSmile))
            {
                m.Box(I, new SKColor(0xD0, 0x18, 0x28), new Vector3(-rx * 0.45f, my - h * 0.02f, mz - 0.005f), new Vector3(rx * 0.45f, my + h * 0.04f, mz + 0.01f));
                foreach (float s in Sides)
                    m.Box(Turn(0, 0, s * 35, new Vector3(s * rx * 0.5f, my + h * 0.05f, 0)), new SKColor(0xD0, 0x18, 0x28), new Vector3(-rx * 0.12f, -h * 0.02f, mz - 0.01f), new Vector3(rx * 0.12f, h * 0.02f, mz + 0.01f));
            }
            else
            {
                m.Box(I, MouthDark, new Vector3(-rx * 0.22f, my, mz - 0.004f), new Vector3(rx * 0.22f, my + h * 0.04f, mz + 0.008f));
            }
            if (_l.Has(CharacterExtra.Moustache))
                m.Box(I, _l.HairColor, new Vector3(-rx * 0.35f, my + h * 0.06f, mz - 0.004f), new Vector3(rx * 0.35f, my + h * 0.12f, mz + 0.02f));
        }
        // Starts 0.012 out from the face, so the glasses end at 0.022 and the patch at 0.02, past
        // the pupil's 0.013 and the highlight's 0.016.
        float gz = front(ey) + 0.012f;
        if (_l.Has(CharacterExtra.Glasses))
        {
            SKColor frame = new(0x20, 0x20, 0x24);
            foreach (float s in Sides)
            {
                float x = s * ex;
                m.Box(I, frame, new Vector3(x - ew * 0.7f, ey + eh * 0.6f, gz), new Vector3(x + ew * 0.7f, ey + eh * 0.85f, gz + 0.01f));
                m.Box(I, frame, new Vector3(x - ew * 0.7f, ey - eh * 0.85f, gz), new Vector3(x + ew * 0.7f, ey - eh * 0.6f, gz + 0.01f));
            }
            m.Box(I, frame, new Vector3(-ex + ew * 0.6f, ey + eh * 0.3f, gz), new Vector3(ex - ew * 0.6f, ey + eh * 0.55f, gz + 0.01f));
        }
        if (_l.Has(CharacterExtra.EyePatch))
        {
            // -ex is the character's right eye. The strap ends at gz, where the patch begins, so
            // it passes behind it.
            m.Box(I, _l.ExtraColor, new Vector3(-ex - ew * 0.7f, ey - eh * 0.9f, gz), new Vector3(-ex + ew * 0.7f, ey + eh * 0.9f, gz + 0.008f));
            m.Box(Turn(0, 0, -25, new Vector3(0, ey + eh * 0.5f, 0)), _l.ExtraColor, new Vector3(-rx * 1.02f, -h * 0.02f, gz - 0.01f), new Vector3(rx * 1.02f, h * 0.02f, gz));
        }
        if (_l.Has(CharacterExtra.Whiskers))
            foreach (float s in Sides)
                for (int k = 0; k < 3; k++)
                    m.Box(I, new SKColor(0x6A, 0x3A, 0x20), new Vector3(s * rx * 0.55f - rx * 0.14f, y0 + h * (0.26f + k * 0.06f), front(y0 + h * 0.3f) - 0.004f), new Vector3(s * rx * 0.55f + rx * 0.14f, y0 + h * (0.275f + k * 0.06f), front(y0 + h * 0.3f) + 0.006f));
        // The box runs from the middle of the head to just past the front, and 0.01 h above the
        // crown, so one piece shows as a stripe both on the forehead and on top.
        if (_l.Has(CharacterExtra.Tattoo))
            m.Box(I, _l.ExtraColor, new Vector3(rx * 0.25f, y0 + h * 0.4f, 0), new Vector3(rx * 0.45f, y0 + h * 1.01f, front(ey) + 0.004f));
    }

    private void Hair(MeshBuilder m, float h, float rx, float rz, float y0)
    {
        SKColor hc = _l.HairColor;
        // Empty means no second colour, so the bands of the buns, the right tail and the braid
        // ends then match the rest.
        SKColor tip = _l.HairColor2 == SKColor.Empty ? hc : _l.HairColor2;
        // A shell 7% wider than the head plus a slab down the back of it. Quills does without it,
        // and a style with no case here, such as Bald, draws nothing.
        void Cap(float from = 0.62f, float top = 1.05f)
        {
            m.Prism(I, hc, 8, rx * 1.07f, rz * 1.07f, y0 + from * h, y0 + top * h, 0.78f);
            m.Box(I, hc, new Vector3(-rx * 1.03f, y0 + 0.28f * h, -rz * 1.06f), new Vector3(rx * 1.03f, y0 + 0.8f * h, -rz * 0.25f));
        }
        switch (_l.Hair)
        {
            case HairStyle.Short:
            case HairStyle.SlickedBack:
                Cap(0.64f, _l.Hair == HairStyle.SlickedBack ? 1.1f : 1.05f);
                if (_l.Hair == HairStyle.SlickedBack)
                    m.Box(I, hc, new Vector3(-rx * 0.7f, y0 + h * 0.98f, -rz * 0.9f), new Vector3(rx * 0.7f, y0 + h * 1.14f, rz * 0.3f));
                break;
            case HairStyle.Fringe:
                Cap();
                m.Box(Turn(0, 0, -20, new Vector3(-rx * 0.2f, y0 + h * 0.78f, 0)), hc, new Vector3(-rx * 0.75f, -h * 0.16f, rz * 0.6f), new Vector3(rx * 0.3f, h * 0.2f, rz * 1.1f));
                break;
            case HairStyle.Spiky:
            case HairStyle.Messy:
            {
                Cap();
                // Keyed by Id, so the spikes belong to the character. The draws happen in order,
                // four per piece, so an extra one would change the pieces that follow.
                var rng = Rng.For(_l.Id + "/hair");
                bool spiky = _l.Hair == HairStyle.Spiky;
                int count = spiky ? 11 : 9;
                for (int k = 0; k < count; k++)
                {
                    // Spreads the pieces round the crown: 11 cones stand about 32.7 degrees apart,
                    // with up to 11.5 degrees of jitter. Even k form an outer ring, odd k an inner
                    // one with 40% of the lean.
                    float a = k * MathF.PI * 2 / count + rng.Range(-0.2f, 0.2f);
                    float r = k % 2 == 0 ? 0.55f : 0.2f;
                    var at = new Vector3(MathF.Sin(a) * rx * r, y0 + h * 0.95f, MathF.Cos(a) * rz * r - rz * 0.1f);
                    float tiltX = -MathF.Cos(a) * (35 + rng.Range(0, 25)) * (k % 2 == 0 ? 1 : 0.4f);
                    float tiltZ = MathF.Sin(a) * (35 + rng.Range(0, 25)) * (k % 2 == 0 ? 1 : 0.4f);
                    // The signs tip the top of a piece away from the centre: at a = 0 it stands in
                    // front, tiltX is negative, and the x turn becomes positive, towards +z.
                    Matrix4x4 t = Turn(-tiltX, 0, -tiltZ, at);
                    if (spiky) m.Cone(t, hc, 4, h * 0.16f, h * rng.Range(0.35f, 0.55f));
                    else m.Box(t, hc, new Vector3(-h * 0.08f, 0, -h * 0.05f), new Vector3(h * 0.08f, h * rng.Range(0.15f, 0.25f), h * 0.05f));
                }
                break;
            }
            case HairStyle.Long:
                Cap();
                m.Box(I, hc, new Vector3(-rx * 1.08f, y0 - h * 0.55f, -rz * 1.12f), new Vector3(rx * 1.08f, y0 + h * 0.85f, -rz * 0.2f));
                foreach (float s in Sides)
                    m.Box(I, hc, new Vector3(s > 0 ? rx * 0.9f : -rx * 1.08f, y0 - h * 0.25f, -rz * 0.9f), new Vector3(s > 0 ? rx * 1.08f : -rx * 0.9f, y0 + h * 0.75f, -rz * 0.05f));
                break;
            case HairStyle.Ponytail:
                Cap();
                m.Ball(At(0, y0 + h * 0.75f, -rz * 1.05f), hc, new Vector3(h * 0.12f, h * 0.12f, h * 0.1f), 6, 4);
                m.Prism(Turn(155, 0, 0, new Vector3(0, y0 + h * 0.75f, -rz * 1.1f)), hc, 6, h * 0.11f, h * 0.11f, 0, h * 0.95f, 0.45f);
                break;
            case HairStyle.Buns:
                Cap();
                foreach (float s in Sides)
                {
                    var at = new Vector3(s * rx * 0.72f, y0 + h * 0.98f, -rz * 0.1f);
                    m.Ball(At(at), hc, new Vector3(h * 0.2f, h * 0.2f, h * 0.2f), 7, 5);
                    m.Prism(At(at + new Vector3(0, -h * 0.12f, 0)), tip, 8, h * 0.17f, h * 0.17f, 0, h * 0.06f);
                }
                break;
            case HairStyle.TwinTails:
                Cap();
                foreach (float s in Sides)
                    m.Prism(Turn(0, 0, s * 155, new Vector3(s * rx * 0.95f, y0 + h * 0.85f, -rz * 0.2f)), s > 0 ? hc : tip, 6, h * 0.13f, h * 0.13f, 0, h * 1.0f, 0.4f);
                break;
            case HairStyle.Braids:
                Cap();
                m.Box(I, hc, new Vector3(-rx * 1.05f, y0 - h * 0.1f, -rz * 1.1f), new Vector3(rx * 1.05f, y0 + h * 0.8f, -rz * 0.3f));
                // Six balls step down 0.2 h at a time, from 0.25 h above the chin to 0.75 h below
                // it, the lower three in the tip colour. They are part of the head mesh, so they
                // turn with it.
                foreach (float s in Sides)
                    for (int k = 0; k < 6; k++)
                        m.Ball(At(s * rx * 0.95f, y0 + h * (0.25f - k * 0.2f), rz * 0.1f), k < 3 ? hc : tip, new Vector3(h * 0.1f, h * 0.11f, h * 0.1f), 6, 4);
                break;
            case HairStyle.Quills:
                for (int k = 0; k < 6; k++)
                {
                    // k % 3 - 1 gives columns -1, 0 and 1, and k < 3 picks the upper row: k = 4 is
                    // the middle quill of the lower row.
                    float x = (k % 3 - 1) * rx * 0.55f;
                    float y = y0 + h * (k < 3 ? 0.8f : 0.45f);
                    m.Cone(Turn(-(k < 3 ? 110 : 130), 0, (k % 3 - 1) * -15, new Vector3(x, y, -rz * 0.6f)), hc, 4, h * 0.2f, h * 0.75f);
                }
                m.Cone(Turn(-80, 0, 0, new Vector3(0, y0 + h * 1.0f, -rz * 0.2f)), hc, 4, h * 0.18f, h * 0.6f);
                break;
        }
    }

    private void Headwear(MeshBuilder m, float h, float rx, float rz, float y0, Func<float, float> front)
    {
        SKColor hat = _l.HatColor, hat2 = _l.HatColor2;
        switch (_l.Headgear)
        {
            case Headgear.Cap:
            case Headgear.CapBackwards:
            {
                m.Prism(I, hat, 8, rx * 1.12f, rz * 1.12f, y0 + h * 0.7f, y0 + h * 1.1f, 0.75f);
                // For a cap worn backwards the near and far limits are negated and swapped, so the
                // peak's first corner stays the smaller: 0.5 to 1.85 rz becomes -1.85 to -0.5.
                float dir = _l.Headgear == Headgear.Cap ? 1 : -1;
                float near = rz * 0.5f, far = rz * 1.85f;
                m.Box(I, hat, new Vector3(-rx * 0.8f, y0 + h * 0.7f, dir > 0 ? near : -far), new Vector3(rx * 0.8f, y0 + h * 0.75f, dir > 0 ? far : -near));
                if (hat2 != hat && dir > 0)
                    m.Box(I, hat2, new Vector3(-rx * 0.2f, y0 + h * 0.8f, front(y0 + h * 0.85f) + 0.02f), new Vector3(rx * 0.2f, y0 + h * 0.95f, front(y0 + h * 0.85f) + 0.035f));
                break;
            }
            case Headgear.StrawHat:
                m.Prism(I, hat, 10, rx * 2.1f, rz * 2.2f, y0 + h * 0.8f, y0 + h * 0.85f);
                m.Prism(I, hat, 10, rx * 1.12f, rz * 1.15f, y0 + h * 0.82f, y0 + h * 1.25f, 0.88f);
                m.Prism(I, hat2, 10, rx * 1.14f, rz * 1.17f, y0 + h * 0.85f, y0 + h * 0.97f, 0.98f);
                break;
            case Headgear.Headband:
                m.Prism(I, hat, 8, rx * 0.98f, rz * 0.98f, y0 + h * 0.68f, y0 + h * 0.8f, 0.98f);
                if (_l.Has(CharacterExtra.Gems))
                {
                    for (int k = -1; k <= 1; k++)
                        m.Box(I, _l.ExtraColor, new Vector3(k * rx * 0.4f - h * 0.05f, y0 + h * 0.68f, front(y0 + h * 0.74f) - 0.01f), new Vector3(k * rx * 0.4f + h * 0.05f, y0 + h * 0.8f, front(y0 + h * 0.74f) + 0.03f));
                }
                else if (hat2 != hat)
                {
                    m.Box(I, hat2, new Vector3(-rx * 0.4f, y0 + h * 0.66f, front(y0 + h * 0.74f) - 0.01f), new Vector3(rx * 0.4f, y0 + h * 0.82f, front(y0 + h * 0.74f) + 0.02f));
                }
                break;
            case Headgear.Hood:
                m.Box(I, hat, new Vector3(-rx * 1.2f, y0 - h * 0.1f, -rz * 1.25f), new Vector3(rx * 1.2f, y0 + h * 1.05f, -rz * 0.1f));
                m.Prism(I, hat, 8, rx * 1.2f, rz * 1.22f, y0 + h * 0.82f, y0 + h * 1.18f, 0.6f);
                foreach (float s in Sides)
                    m.Box(I, hat, new Vector3(s > 0 ? rx * 0.98f : -rx * 1.2f, y0 - h * 0.1f, -rz * 0.5f), new Vector3(s > 0 ? rx * 1.2f : -rx * 0.98f, y0 + h * 0.95f, rz * 0.95f));
                break;
            case Headgear.Helmet:
            {
                m.Prism(I, hat, 8, rx * 1.22f, rz * 1.22f, y0 - h * 0.15f, y0 + h * 1.12f, 0.8f);
                // Depth of the helmet's flat front at its lower edge, about 1.127 rz. The front
                // function cannot serve here because it follows the bare head.
                float vz = rz * 1.22f * MathF.Cos(MathF.PI / 8);
                m.Box(I, hat2, new Vector3(-rx * 0.8f, y0 + h * 0.42f, vz - 0.02f), new Vector3(rx * 0.8f, y0 + h * 0.9f, vz + 0.02f));
                if (_l.Has(CharacterExtra.Gasmask))
                {
                    m.Box(I, _l.ExtraColor, new Vector3(-rx * 0.45f, y0 + h * 0.05f, vz - 0.02f), new Vector3(rx * 0.45f, y0 + h * 0.38f, vz + 0.06f));
                    foreach (float s in Sides)
                        m.Prism(Turn(70, 0, -s * 30, new Vector3(s * rx * 0.45f, y0 + h * 0.2f, vz + 0.02f)), new SKColor(0x30, 0x30, 0x34), 8, h * 0.12f, h * 0.12f, 0, h * 0.22f);
                }
                break;
            }
            case Headgear.Beanie:
                m.Prism(I, hat, 8, rx * 1.1f, rz * 1.1f, y0 + h * 0.72f, y0 + h * 1.15f, 0.7f);
                m.Prism(I, Ink.Shade(hat, -0.2f), 8, rx * 1.13f, rz * 1.13f, y0 + h * 0.64f, y0 + h * 0.8f, 1f);
                m.Ball(At(0, y0 + h * 1.2f, 0), hat2, new Vector3(h * 0.12f, h * 0.12f, h * 0.12f), 6, 4);
                break;
            case Headgear.TopHat:
                m.Prism(I, hat, 10, rx * 1.55f, rz * 1.55f, y0 + h * 0.9f, y0 + h * 0.95f);
                m.Prism(I, hat, 10, rx * 0.92f, rz * 0.92f, y0 + h * 0.93f, y0 + h * 1.65f, 1.05f);
                m.Prism(I, hat2, 10, rx * 0.95f, rz * 0.95f, y0 + h * 0.95f, y0 + h * 1.07f);
                break;
        }
    }

    private void Ears(MeshBuilder m, float h, float rx, float rz, float y0)
    {
        SKColor ear = _l.EarColor == SKColor.Empty ? HeadSkin : _l.EarColor;
        switch (_l.Ears)
        {
            case EarStyle.Ogre:
                foreach (float s in Sides)
                    m.Prism(Turn(0, 0, -s * 75, new Vector3(s * rx * 0.9f, y0 + h * 0.6f, 0)), ear, 6, h * 0.06f, h * 0.06f, 0, h * 0.3f, 2.0f);
                break;
            case EarStyle.Fox:
                foreach (float s in Sides)
                    m.Cone(Turn(0, 0, -s * 18, new Vector3(s * rx * 0.55f, y0 + h * 0.9f, -rz * 0.1f)), ear, 4, h * 0.16f, h * 0.42f);
                break;
            case EarStyle.Bear:
                foreach (float s in Sides)
                    m.Ball(At(s * rx * 0.78f, y0 + h * 0.98f, -rz * 0.1f), ear, new Vector3(h * 0.15f, h * 0.15f, h * 0.08f), 8, 4);
                break;
        }
    }

    private MeshData UpperArm()
    {
        var m = new MeshBuilder();
        float r = _p.ArmR, len = _p.UpperArm;
        SKColor sleeve = SleeveColour;
        // A sleeve is recognised by colour: a top without long sleeves whose sleeve colour equals
        // the skin gets the one-piece arm below.
        bool shortSleeve = !LongSleeves && sleeve != _l.Skin;
        m.Ball(I, sleeve, new Vector3(r * 1.15f, r * 1.15f, r * 1.15f), 6, 4);
        if (shortSleeve)
        {
            // Sleeve and skin overlap by 1% of the length, so no slit shows at the hem.
            m.Prism(I, sleeve, 6, r * 1.12f, r * 1.12f, -len * 0.45f, 0);
            m.Prism(I, _l.Skin, 6, r * 0.95f, r * 0.95f, -len, -len * 0.44f);
        }
        else
        {
            m.Prism(I, sleeve, 6, r, r, -len, 0, 1.05f);
        }
        return m.Build();
    }

    /// <summary>
    /// The length covers the hand too: the sleeve or bare arm stops at 72% of it, and the hand or
    /// hook fills the rest.
    /// </summary>
    private MeshData ForeArm(bool hook)
    {
        var m = new MeshBuilder();
        float r = _p.ArmR * 0.9f, len = _p.ForeArm;
        SKColor c = LongSleeves ? SleeveColour : _l.Skin;
        m.Prism(I, c, 6, r, r, -len * 0.72f, 0);
        SKColor hand = _l.GloveColor == SKColor.Empty ? _l.Skin : _l.GloveColor;
        if (hook)
        {
            var steel = new SKColor(0x9A, 0xA0, 0xA8);
            m.Prism(I, new SKColor(0x5A, 0x3A, 0x20), 6, r * 1.1f, r * 1.1f, -len * 0.8f, -len * 0.7f);
            m.Box(I, steel, new Vector3(-0.012f, -len * 1.02f, -0.012f), new Vector3(0.012f, -len * 0.8f, 0.012f));
            // The three steel pieces form a J: down, forward to +z, then up again, overlapping at
            // the corners.
            m.Box(I, steel, new Vector3(-0.012f, -len * 1.04f, -0.012f), new Vector3(0.012f, -len * 1.0f, 0.08f));
            m.Box(I, steel, new Vector3(-0.012f, -len * 1.04f, 0.07f), new Vector3(0.012f, -len * 0.94f, 0.09f));
        }
        else
        {
            float hw = r * 1.2f;
            m.Box(I, hand, new Vector3(-hw * 0.8f, -len, -hw), new Vector3(hw * 0.8f, -len * 0.72f, hw));
        }
        return m.Build();
    }

    private MeshData Thigh()
    {
        var m = new MeshBuilder();
        float r = _p.LegR, len = _p.Thigh;
        switch (_l.Bottom)
        {
            case OutfitBottom.Pants:
                m.Prism(I, _l.BottomColor, 6, r, r, -len, 0.02f, 1.05f);
                break;
            case OutfitBottom.Shorts:
                m.Prism(I, _l.BottomColor, 6, r * 1.12f, r * 1.12f, -len * 0.55f, 0.02f);
                m.Prism(I, _l.Skin, 6, r * 0.92f, r * 0.92f, -len, -len * 0.54f);
                break;
            // Skirt and Loincloth end here with bare thighs, unless a Jumpsuit colours them. As in
            // the other cases, the top reaches 0.02 above the joint, into the pelvis.
            default:
                m.Prism(I, _l.Top == OutfitTop.Jumpsuit ? _l.TopColor : _l.Skin, 6, r * 0.95f, r * 0.95f, -len, 0.02f, 1.05f);
                break;
        }
        return m.Build();
    }

    private MeshData Shin()
    {
        var m = new MeshBuilder();
        // The sole is at -len, so in the rest pose it stands at HipY - 0.03 Rest - Thigh - Shin
        // above the ground. The shoe fills the lowest stretch, of height foot, and the leg stops
        // where it begins.
        float r = _p.LegR * 0.9f, len = _p.Shin, foot = _p.FootH * 1.6f;
        SKColor leg = _l.Bottom == OutfitBottom.Pants ? _l.BottomColor : _l.Top == OutfitTop.Jumpsuit ? _l.TopColor : _l.Skin;
        if (_l.Has(CharacterExtra.Boots))
        {
            m.Prism(I, leg, 6, r, r, -len * 0.45f, 0);
            // The boot shaft runs upwards from the shoe, so foot has to stay below 0.56 of the
            // shin length.
            m.Prism(I, _l.ShoeColor, 6, r * 1.12f, r * 1.12f, -(len - foot), -len * 0.44f);
        }
        else
        {
            m.Prism(I, leg, 6, r, r, -(len - foot), 0);
        }
        // BigEyes also lengthens the shoe by 35%. The shoe reaches 0.3 of its length behind the
        // ankle and 0.7 in front.
        float fw = r * 1.15f, fl = _p.FootLen * (_l.Has(CharacterExtra.BigEyes) ? 1.35f : 1f);
        m.Box(I, _l.ShoeColor, new Vector3(-fw, -len, -fl * 0.3f), new Vector3(fw, -len + foot, fl * 0.7f));
        return m.Build();
    }

    /// <summary>
    /// Signs for mirrored pairs: -1 is the character's right, 1 the left. Applied to a z turn as
    /// well as to x, the sign makes both halves lean as mirror images.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];
}
