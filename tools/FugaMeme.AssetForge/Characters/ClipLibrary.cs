/*
 * Generates the animation clips of one body as keyframe tracks. For lists them: Loop samples a
 * pose function over the cycle position u from 0 to 1, Keys takes hand-placed poses, and both end
 * in Build, which makes a track for each part that moves. Pose functions return angles in degrees
 * plus an offset for the hips. Build stores that offset as an absolute position on top of HipY, so
 * a clip list fits the body it was built for.
 */
using System.Numerics;

namespace FugaMeme.AssetForge.Characters;

/// <summary>
/// The clips every character has: the ones the game's animation flags name, the idle, and one per shop
/// emoticon. Signs: a negative x turn swings an arm or thigh forward, a positive x turn bends a knee,
/// +z raises the left arm (at +x) sideways and -z the right one.
/// </summary>
public static class ClipLibrary
{
    /// <summary>
    /// Function names carried by the clip events: dano fires this one 0.05 s in and morte fires
    /// SomMorte at 0.1 s. The character needs public methods of the same names.
    /// </summary>
    public const string SomDano = "SomDano";
    public const string SomMorte = "SomMorte";

    /// <summary>Clips named by the game's animation flags, plus the resting one.</summary>
    public static IReadOnlyList<string> StateClips { get; } = ["idle", "walk", "run", "pular", "dano", "morte"];

    /// <summary>Shop emoticons: item name, stored key, animation flag and clip name are all the same word.</summary>
    public static IReadOnlyList<Emoticon> Emoticons { get; } =
    [
        new("Acenar", "Aceno", "acena com a mão no alto"),
        new("Dancinha", "Dancinha", "dança balançando o quadril"),
        new("Palmas", "Palmas", "bate palmas"),
        new("Robozinho", "Robozinho", "dança do robô"),
        new("Comemorar", "Comemorar", "pula de braços para cima"),
        new("Joinha", "Joinha", "faz sinal de positivo"),
        new("Risada", "Risada", "morre de rir"),
        new("Girar", "Giro", "gira no lugar"),
    ];

    public static IReadOnlyList<Clip> For(Proportions p)
    {
        var clips = new List<Clip>
        {
            Loop("idle", 2.4f, 9, p, u => Idle(u)),
            Loop("walk", 1.0f, 9, p, u => Walk(u, p, 1f)),
            Loop("run", 0.6f, 9, p, u => Walk(u, p, 1.9f)),
            Keys("pular", 0.75f, false, p, [],
                (0, Jump(0)), (0.12f, Jump(1)), (0.32f, Jump(2)), (0.58f, Jump(3)), (0.75f, Jump(4))),
            Keys("dano", 0.6f, false, p, [new ClipEvent(0.05f, SomDano)],
                (0, new Pose()), (0.1f, Hurt(1f)), (0.35f, Hurt(0.5f)), (0.6f, new Pose())),
            Keys("morte", 1.4f, false, p, [new ClipEvent(0.1f, SomMorte)],
                (0, new Pose()), (0.25f, Dying(p, 0)), (0.7f, Dying(p, 1)), (1.0f, Dying(p, 2)), (1.4f, Dying(p, 2))),
        };
        // The names here repeat the Emoticons keys, so an emoticon added to that list needs a clip
        // of the same name here.
        clips.Add(Loop("Acenar", 1.2f, 9, p, Wave));
        clips.Add(Loop("Dancinha", 1.0f, 9, p, u => Dance(u, p)));
        clips.Add(Loop("Palmas", 0.5f, 5, p, Clap));
        clips.Add(Loop("Robozinho", 1.6f, 17, p, Robot));
        clips.Add(Loop("Comemorar", 0.8f, 9, p, u => Cheer(u, p)));
        clips.Add(Loop("Joinha", 1.5f, 9, p, ThumbsUp));
        clips.Add(Loop("Risada", 0.8f, 17, p, Laugh));
        clips.Add(Loop("Girar", 1.2f, 9, p, u => Spin(u, p)));
        return clips;
    }

    private static float W(float u) => 2 * MathF.PI * u;

    private static Pose Idle(float u)
    {
        float s = MathF.Sin(W(u));
        return new Pose()
            .Set("torso", 2 * s).Set("head", -2 * s, 4 * MathF.Sin(W(u) * 0.5f + 1))
            .Set("armL", 0, 0, 9 + 2 * s).Set("armR", 0, 0, -9 - 2 * s)
            .Set("forearmL", -8).Set("forearmR", -8);
    }

    /// <summary>
    /// One stride in which pace scales the swing: thighs reach 25 degrees at pace 1 and 47.5 at
    /// 1.9. Left and right use opposite signs, and an arm swings against the leg on its side. The
    /// cosine is positive while the left thigh moves forward, so the left knee bends then, up to 40
    /// degrees at pace 1 and 68.8 at 1.9.
    /// </summary>
    private static Pose Walk(float u, Proportions p, float pace)
    {
        float s = MathF.Sin(W(u)), c = MathF.Cos(W(u));
        float leg = 25 * pace, arm = 22 * pace;
        var pose = new Pose()
            .Set("legL", -leg * s).Set("legR", leg * s)
            .Set("shinL", 8 + 32 * pace * MathF.Max(0, c)).Set("shinR", 8 + 32 * pace * MathF.Max(0, -c))
            .Set("armL", arm * s, 0, 5).Set("armR", -arm * s, 0, -5)
            .Set("forearmL", -15 * pace * pace).Set("forearmR", -15 * pace * pace)
            .Set("torso", pace > 1 ? 12 : 2, 6 * s).Set("hips", 0, -5 * s)
            .Set("head", pace > 1 ? -8 : 0);
        // The hips sink as the legs spread: at u = 0 the thighs are together and the drop is 0, at
        // u = 0.25 it is full, about 0.022 for a height of 1.8 at pace 1.
        pose.HipsOffset = new Vector3(0, -0.012f * p.Height * pace * (1 - MathF.Abs(MathF.Cos(W(u)))), 0);
        return pose;
    }

    private static Pose Jump(int phase) => phase switch
    {
        0 => new Pose { HipsOffset = new Vector3(0, -0.08f, 0) }.Set("legL", -25).Set("legR", -25).Set("shinL", 45).Set("shinR", 45).Set("armL", 25).Set("armR", 25).Set("torso", 15),
        1 => new Pose().Set("legL", 5).Set("legR", 5).Set("shinL", 5).Set("shinR", 5).Set("armL", -150, 0, 15).Set("armR", -150, 0, -15).Set("torso", -5),
        2 => new Pose().Set("legL", -55).Set("legR", -40).Set("shinL", 85).Set("shinR", 70).Set("armL", -120, 0, 25).Set("armR", -120, 0, -25).Set("torso", 10),
        3 => new Pose { HipsOffset = new Vector3(0, -0.05f, 0) }.Set("legL", -25).Set("legR", -20).Set("shinL", 40).Set("shinR", 35).Set("armL", -40, 0, 20).Set("armR", -40, 0, -20).Set("torso", 12),
        _ => new Pose().Set("legL", -5).Set("legR", -5).Set("shinL", 8).Set("shinR", 8).Set("armL", 0, 0, 6).Set("armR", 0, 0, -6),
    };

    /// <summary>
    /// k scales the whole recoil: 1 is the hit and 0.5 the half-way recovery, while 0 would equal
    /// the plain pose that opens and closes the clip.
    /// </summary>
    private static Pose Hurt(float k) => new Pose { HipsOffset = new Vector3(0, 0, -0.05f * k) }
        .Set("torso", -18 * k).Set("head", -22 * k, 10 * k)
        .Set("armL", 20 * k, 0, 40 * k).Set("armR", 20 * k, 0, -40 * k)
        .Set("forearmL", -30 * k).Set("forearmR", -30 * k)
        .Set("shinL", 15 * k).Set("shinR", 15 * k);

    private static Pose Dying(Proportions p, int stage)
    {
        switch (stage)
        {
            case 0:
                return new Pose { HipsOffset = new Vector3(0, -0.08f * p.Height, 0) }
                    .Set("torso", -20).Set("head", -25).Set("armL", 0, 0, 60).Set("armR", 0, 0, -60)
                    .Set("legL", -20).Set("legR", -10).Set("shinL", 35).Set("shinR", 30);
            case 1:
                return new Pose { HipsOffset = new Vector3(0, -0.55f * p.HipY, -0.15f * p.Height) }
                    .Set("hips", -60).Set("torso", -10).Set("head", -15).Set("armL", -20, 0, 70).Set("armR", -20, 0, -70)
                    .Set("legL", -25).Set("legR", -15).Set("shinL", 40).Set("shinR", 25);
            // Build adds the offset to the rest height HipY, so HipY cancels and the hips end at
            // 0.55 of the torso depth above the ground, with the body turned 90 degrees onto its
            // back. The morte clip uses this pose at both 1.0 s and 1.4 s, which holds it still to
            // the end.
            default:
                return new Pose { HipsOffset = new Vector3(0, p.TorsoD * 0.55f - p.HipY, -0.25f * p.Height) }
                    .Set("hips", -90).Set("head", -10, 20).Set("armL", 0, 0, 80).Set("armR", 0, 0, -70)
                    .Set("forearmL", -20).Set("legL", -5).Set("legR", 5).Set("shinL", 10).Set("shinR", 4);
        }
    }

    private static Pose Wave(float u)
    {
        float s = MathF.Sin(W(u));
        return new Pose().Set("armR", 0, 0, -155).Set("forearmR", 0, 0, 28 * s).Set("head", 0, -10, -6)
            .Set("armL", 0, 0, 6).Set("torso", 0, 0, 4);
    }

    private static Pose Dance(float u, Proportions p)
    {
        float s = MathF.Sin(W(u));
        var pose = new Pose()
            .Set("hips", 0, 0, 6 * s).Set("torso", 0, 0, -12 * s).Set("head", 0, 0, 8 * s)
            .Set("armL", -60 + 40 * s, 0, 30).Set("armR", -60 - 40 * s, 0, -30)
            .Set("forearmL", -70).Set("forearmR", -70)
            .Set("legL", -15 * MathF.Max(0, s)).Set("legR", -15 * MathF.Max(0, -s))
            .Set("shinL", 25 * MathF.Max(0, s)).Set("shinR", 25 * MathF.Max(0, -s));
        pose.HipsOffset = new Vector3(0.04f * p.Height * s, 0, 0);
        return pose;
    }

    private static Pose Clap(float u)
    {
        // Goes 0, 0.5, 1, 0.5, 0 over the five keys, moving the left arm's z turn from -14, hands
        // together, to 6 and back.
        float open = 0.5f - 0.5f * MathF.Cos(W(u));
        return new Pose()
            .Set("armL", -70, 0, -14 + 20 * open).Set("armR", -70, 0, 14 - 20 * open)
            .Set("forearmL", -35, 0, -10).Set("forearmR", -35, 0, 10).Set("head", 5);
    }

    private static Pose Robot(float u)
    {
        // With 17 keys u steps by 0.0625: t stays 0 up to 0.375, is 0.375 at 0.4375 and 1 from
        // 0.5, then falls to 0.625 at 0.9375 and 0 at 1, so the cycle ends on pose a.
        var a = new Pose().Set("armL", -90).Set("forearmL", 0).Set("armR", 0, 0, -10).Set("forearmR", -90).Set("head", 0, 30).Set("torso", 0, 10);
        var b = new Pose().Set("armL", 0, 0, 10).Set("forearmL", -90).Set("armR", -90).Set("forearmR", 0).Set("head", 0, -30).Set("torso", 0, -10);
        // held poses with quick moves between them, as a robot would
        float t = u < 0.5f ? Step((u - 0.4f) / 0.1f) : 1 - Step((u - 0.9f) / 0.1f);
        return Pose.Lerp(a, b, t);
    }

    private static float Step(float x) => Math.Clamp(x, 0, 1);

    private static Pose Cheer(float u, Proportions p)
    {
        // The absolute sine peaks twice per cycle, so one 0.8 s clip holds two jumps, at 0.2 s and
        // 0.6 s; where it is 0 the knees bend by 40 degrees.
        float up = MathF.Abs(MathF.Sin(W(u) / 2 * 2));
        var pose = new Pose()
            .Set("armL", 0, 0, 160 - 15 * up).Set("armR", 0, 0, -160 + 15 * up)
            .Set("forearmL", 0, 0, 10).Set("forearmR", 0, 0, -10)
            .Set("legL", -20 * (1 - up)).Set("legR", -20 * (1 - up)).Set("shinL", 40 * (1 - up)).Set("shinR", 40 * (1 - up))
            .Set("head", -10 * up);
        pose.HipsOffset = new Vector3(0, 0.06f * p.Height * up - 0.04f * (1 - up), 0);
        return pose;
    }

    private static Pose ThumbsUp(float u) => new Pose()
        .Set("armR", -85, 0, -5).Set("forearmR", -60).Set("armL", 0, 0, 30).Set("forearmL", -60, 0, -40)
        .Set("head", 8 * MathF.Sin(2 * W(u)), -10).Set("torso", -3);

    private static Pose Laugh(float u)
    {
        // Four shakes per cycle need the 17 keys, which sample the sine at 0, 1, 0, -1. With 9
        // keys the samples would fall on its zeros and the shake would vanish.
        float shake = MathF.Sin(4 * W(u));
        return new Pose()
            .Set("torso", 25 + 5 * shake).Set("head", -15 + 8 * shake)
            .Set("armL", -30, 0, -12).Set("armR", -30, 0, 12).Set("forearmL", -85).Set("forearmR", -85)
            .Set("shinL", 12).Set("shinR", 12).Set("legL", -6).Set("legR", -6);
    }

    private static Pose Spin(float u, Proportions p)
    {
        // The yaw has to end at 360 rather than return to 0: keys are interpolated linearly, so a
        // closing 0 would turn the body backwards.
        var pose = new Pose().Set("hips", 0, 360 * u).Set("armL", 0, 0, 80).Set("armR", 0, 0, -80).Set("head", -5);
        pose.HipsOffset = new Vector3(0, 0.02f * p.Height * MathF.Sin(W(u) * 2), 0);
        return pose;
    }

    private static Clip Loop(string name, float length, int keys, Proportions p, Func<float, Pose> pose)
    {
        var frames = new (float, Pose)[keys];
        for (int i = 0; i < keys; i++)
        {
            // Dividing by keys - 1 puts the last key on u = 1 and the clip's full length: 9 keys
            // over 1.0 s are 0.125 s apart. A single key would divide zero by zero.
            float u = i / (float)(keys - 1);
            frames[i] = (u * length, pose(u));
        }
        return Build(name, length, true, p, [], frames);
    }

    private static Clip Keys(string name, float length, bool loop, Proportions p, ClipEvent[] events, params (float Time, Pose Pose)[] frames) =>
        Build(name, length, loop, p, events, frames);

    private static Clip Build(string name, float length, bool loop, Proportions p, ClipEvent[] events, (float Time, Pose Pose)[] frames)
    {
        var tracks = new List<Track>();
        // ClipSampler walks the times forward, so frames must arrive in ascending order.
        float[] times = frames.Select(f => MathF.Round(f.Time, 4)).ToArray();
        var rest = new Vector3(0, p.HipY, 0);
        // The index links two orders: Pose.Get must number parts as PartNames does, and 0 must
        // stay the hips, the one part that gets positions.
        for (int i = 0; i < FigureBuilder.PartNames.Count; i++)
        {
            Vector3[] rotations = frames.Select(f => Round(f.Pose.Get(i), 1)).ToArray();
            bool moves = rotations.Any(r => r != Vector3.Zero);
            Vector3[]? positions = null;
            if (i == 0 && frames.Any(f => f.Pose.HipsOffset != Vector3.Zero))
                positions = frames.Select(f => Round(rest + f.Pose.HipsOffset, 4)).ToArray();
            // A part whose rounded rotations are all zero, and which has no positions, gets no
            // track, so ClipSampler returns no entry for it.
            if (moves || positions is not null)
                tracks.Add(new Track(FigureBuilder.PartNames[i], times, rotations, positions));
        }
        return new Clip(name, length, loop, tracks, events);
    }

    private static Vector3 Round(Vector3 v, int digits) =>
        new(Clean(MathF.Round(v.X, digits)), Clean(MathF.Round(v.Y, digits)), Clean(MathF.Round(v.Z, digits)));

    /// <summary>
    /// Negative zero equals zero, so this turns the -0 left by rounding, for example -0.04 to one
    /// digit, into plain 0.
    /// </summary>
    private static float Clean(float v) => v == 0 ? 0 : v;
}
