using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using R = FugaMeme.Game.Scenes.Mapas.SolosInundadosRelevo;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The 32 stone heads of the lockable characters, hidden over the flooded map: behind houses, on roofs and upper
/// floors, under trees, on the islands (some reached only over frozen water). Each is a trigger named by its unlock
/// key, child i − 2 of the parent being the head of character i.
/// </summary>
public static class SolosInundadosCabecas
{
    /// <summary>
    /// Where each head stands: its place (y from the terrain when null), which way it looks, and whether it waits on an
    /// island with no bridge, reached only while a freeze makes the water solid.
    /// </summary>
    public readonly record struct Lugar(string chave, float x, float? y, float z, float giro, bool sobreGelo = false);

    public static readonly Lugar[] Lugares =
    [
        new("Liberar_2_Cj", 818.6f, null, 540.5f, 200f),          // behind the inn
        new("Liberar_3_Kratos", 525.5f, 31.8f, 540f, 160f),       // on the school's roof terrace
        new("Liberar_4_Shrek", 416f, null, 572f, 90f),            // at the flooded meadow's edge
        new("Liberar_5_Naruto", 650f, null, 674f, 180f, true),          // the tree island, over the frozen flood
        new("Liberar_6_Smoke", 583f, 18f, 460.5f, 225f),          // in the red barn's corner
        new("Liberar_7_Panda", 505f, null, 386f, 0f),             // behind the windmill
        new("Liberar_8_Luffy", 559.5f, 18.5f, 270f, 180f),        // at the end of the fishing pier
        new("Liberar_9_Spiderman", 391f, 32f, 698.5f, 180f),      // upstairs in the manor
        new("Liberar_10_JotaroKujo", 360f, null, 640f, 45f),      // under the pines below the manor
        new("Liberar_11_Sasuke", 517f, 18.2f, 621f, 180f, true),        // on the drowned house's roof
        new("Liberar_12_Quibaldo", 704f, null, 641f, 220f, true),       // a little island in the northern flood
        new("Liberar_13_Arlequina", 615.9f, 17.2f, 440.5f, 180f), // inside the chapel, at the altar
        new("Liberar_14_LaraCroft", 747f, null, 600f, 120f, true),      // an islet of the drowned wood
        new("Liberar_15_Loli", 421.5f, 19.5f, 440f, 180f),        // in the stilt house
        new("Liberar_16_Dorvalesco", 458f, 24.5f, 439f, 200f),    // on the town house's balcony
        new("Liberar_17_Zelmiro", 480f, null, 254f, 0f, true),          // the island of the great lake
        new("Liberar_18_Joker", 802f, null, 404f, 270f),          // on the wooded hill south-east
        new("Liberar_19_Deadpool", 648.3f, 18f, 494f, 90f),       // midway along the marsh boardwalk
        new("Liberar_20_Leon", 366f, 32f, 699f, 90f),             // on the manor's west balcony
        new("Liberar_21_Goku", 419f, 17.9f, 541f, 180f),          // in the west barn
        new("Liberar_22_Lorindao", 760f, null, 470f, 300f),       // on the knoll south of the square
        new("Liberar_23_Dollynho", 530f, 27f, 542.5f, 180f),      // in a corner of the school's top floor
        new("Liberar_24_Corotinho", 598f, null, 374f, 30f),       // on the little hill by the road
        new("Liberar_25_PifolinoRubro", 560f, 18.5f, 520f, 180f), // under the open shed's roof
        new("Liberar_26_GusmarTrevo", 812f, null, 604f, 200f, true),    // the last islet of the drowned wood
        new("Liberar_27_Mitsuri", 845f, null, 470f, 270f),        // on the eastern hillside
        new("Liberar_28_TengenUzui", 815.5f, 25.7f, 503.5f, 0f),  // upstairs in the inn
        new("Liberar_29_Hazmat", 470f, null, 648f, 150f, true),         // the islet in the western bay
        new("Liberar_30_DioBrando", 428.5f, null, 486f, 270f),    // behind the keeper's house
        new("Liberar_31_Foxy", 564.5f, null, 659f, 90f),        // at the lighthouse's foot
        new("Liberar_32_ChunLi", 697f, null, 552f, 270f),         // under the north footbridge's east end
        new("Liberar_33_Sonic", 612f, null, 566f, 45f),           // on the knoll north of the farm
    ];

    public static Transform Colocar(Transform pai, SolosInundadosMateriais m)
    {
        var raiz = new GameObject("Cabeças de Pedra").transform;
        raiz.SetParent(pai, false);
        var malha = Malha();
        foreach (var l in Lugares)
        {
            var go = new GameObject(l.chave);
            go.transform.SetParent(raiz, false);
            go.transform.localPosition = new Vector3(l.x, l.y ?? R.Superficie(l.x, l.z), l.z);
            go.transform.localEulerAngles = new Vector3(0f, l.giro, 0f);
            go.AddComponent<MeshFilter>().sharedMesh = malha;
            go.AddComponent<MeshRenderer>().sharedMaterial = m.pedraCabeca;
            var gatilho = go.AddComponent<BoxCollider>();
            gatilho.center = new Vector3(0f, 0.6f, 0f);
            gatilho.size = new Vector3(1f, 1.2f, 1f);
            gatilho.isTrigger = true;
        }
        return raiz;
    }

    static readonly Color Pedra = new(0.78f, 0.76f, 0.72f), Sombra = new(0.42f, 0.4f, 0.38f), Musgo = new(0.45f, 0.6f, 0.32f);

    /// <summary>A low-poly stone head about 1.1 tall facing +z: plinth, heavy brow, long nose, deep eyes, long ears, moss.</summary>
    static Mesh Malha()
    {
        var b = new MeshBuilder();
        void Caixa(Vector3 min, Vector3 max, Color cor)
        {
            var c = (min + max) / 2f;
            var h = (max - min) / 2f;
            b.AddFace(c + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, new Vector2(h.Z, h.Y), new Vector2(h.Z, h.Y), cor);
            b.AddFace(c - new Vector3(h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, new Vector2(h.Z, h.Y), new Vector2(h.Z, h.Y), cor);
            b.AddFace(c + new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, new Vector2(h.X, h.Z), new Vector2(h.X, h.Z), cor);
            b.AddFace(c - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, new Vector2(h.X, h.Z), new Vector2(h.X, h.Z), cor);
            b.AddFace(c + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, new Vector2(h.X, h.Y), new Vector2(h.X, h.Y), cor);
            b.AddFace(c - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitY, new Vector2(h.X, h.Y), new Vector2(h.X, h.Y), cor);
        }
        Caixa(new(-0.42f, 0f, -0.36f), new(0.42f, 0.12f, 0.36f), Sombra);
        Caixa(new(-0.3f, 0.1f, -0.27f), new(0.3f, 1.02f, 0.25f), Pedra);
        Caixa(new(-0.27f, 1.0f, -0.24f), new(0.27f, 1.1f, 0.22f), Pedra);
        Caixa(new(-0.31f, 0.72f, 0.2f), new(0.31f, 0.82f, 0.34f), Pedra);
        Caixa(new(-0.24f, 0.6f, 0.24f), new(-0.06f, 0.7f, 0.27f), Sombra);
        Caixa(new(0.06f, 0.6f, 0.24f), new(0.24f, 0.7f, 0.27f), Sombra);
        Caixa(new(-0.07f, 0.4f, 0.24f), new(0.07f, 0.72f, 0.38f), Pedra);
        Caixa(new(-0.16f, 0.28f, 0.24f), new(0.16f, 0.33f, 0.29f), Sombra);
        Caixa(new(-0.2f, 0.1f, 0.18f), new(0.2f, 0.26f, 0.3f), Pedra);
        Caixa(new(-0.38f, 0.35f, -0.08f), new(-0.3f, 0.85f, 0.06f), Pedra);
        Caixa(new(0.3f, 0.35f, -0.08f), new(0.38f, 0.85f, 0.06f), Pedra);
        Caixa(new(-0.2f, 1.1f, -0.18f), new(0.2f, 1.13f, 0.16f), Musgo);
        Caixa(new(-0.22f, 0.5f, -0.29f), new(-0.08f, 0.62f, -0.26f), Musgo);
        Caixa(new(0.1f, 0.25f, -0.29f), new(0.24f, 0.34f, -0.26f), Musgo);
        return b.ToMesh("Cabeça de Pedra");
    }
}
