using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// "Galeria_Memes": one tall exhibition hall with a marble floor. Framed memes hang on the outer walls and on both
/// faces of three free-standing partitions; the stage at the east end holds the big stage frame, with the "Palco"
/// volume in front of it; two glowing portals in the north wall ("TeletransporteV1", "TeletransporteV2") send
/// visitors to the stage and to the west end. The avatars start inside the entrance doors in the south wall, facing
/// the first partition.
/// </summary>
public static class MapaGaleriaMemes
{
    public const string Nome = "Galeria_Memes";
    /// <summary>Top of the floor.</summary>
    public const float Piso = 0.07f;
    const float PeDireito = 7f;
    /// <summary>Index of the stage frame among the frames.</summary>
    public const int QuadroPalco = 17;
    const float X0 = -26f, X1 = 37f, Z0 = -26.5f, Z1 = 4f, Parede = 0.4f;
    const float DivisoriaZ = -11.5f, DivisoriaAltura = 4.2f, DivisoriaEspessura = 0.3f;
    static readonly (float x0, float x1)[] Divisorias = [(-16f, -6f), (-2f, 8f), (12f, 22f)];
    const float PalcoX = 31f, PalcoAltura = 0.4f, PalcoZ0 = -17.5f, PalcoZ1 = -4.5f;
    const float Foto = 1.8f, FotoPalco = 4.5f;

    const float EntradaX = -10f, EntradaLargura = 4f;
    public static readonly Vector3 Inicio = new(EntradaX, Piso, Z0 + 5f);
    public static readonly Vector3 Alvo = new(EntradaX, 1.5f, Z0 + 6f);

    public static MapaConstruido Construir()
    {
        var raiz = new GameObject(Nome).transform;
        var madeira = MapKit.Material("madeira");

        // Each surface group has its touch material first and its computer one second; the scene starts with the latter.
        var pisoToque = MapKit.Material("piso_galeria");
        var pisoPC = MapKit.Material("piso_galeria", new Color(1f, 0.98f, 0.95f));
        pisoPC = new Material(pisoPC) { name = "piso_galeria polido", emission = new Color(0.05f, 0.045f, 0.04f) };
        pisoPC.EnableKeyword(Material.EmissionKeyword);
        var paredeToque = MapKit.Material("parede_galeria", new Color(1f, 0.99f, 0.97f));
        var paredePC = MapKit.Material("parede_galeria", new Color(1f, 0.95f, 0.88f));

        var piso = MapKit.Merged("Piso", [MapKit.Span(X0 - Parede, X1 + Parede, Z0 - Parede, Z1 + Parede, -0.5f, Piso)], pisoPC, raiz, tile: 3f);
        var paredes = new List<(Vector3, Vector3, Vector3)>
        {
            MapKit.Span(X0 - Parede, X1 + Parede, Z0 - Parede, Z0, Piso, Piso + PeDireito),
            MapKit.Span(X0 - Parede, X1 + Parede, Z1, Z1 + Parede, Piso, Piso + PeDireito),
            MapKit.Span(X0 - Parede, X0, Z0, Z1, Piso, Piso + PeDireito),
            MapKit.Span(X1, X1 + Parede, Z0, Z1, Piso, Piso + PeDireito),
        };
        foreach (var (a, b) in Divisorias)
            paredes.Add(MapKit.Span(a, b, DivisoriaZ - DivisoriaEspessura / 2f, DivisoriaZ + DivisoriaEspessura / 2f, Piso, Piso + DivisoriaAltura));
        var muros = MapKit.Merged("Paredes", paredes, paredePC, raiz, tile: 3f, tag: MapKit.TagParede);
        // The ceiling glows a little: the light the skylights throw back.
        var teto = new Material(MapKit.Material("parede_galeria")) { name = "teto", emission = new Color(0.22f, 0.21f, 0.19f) };
        teto.EnableKeyword(Material.EmissionKeyword);
        MapKit.Merged("Teto", [MapKit.Span(X0 - Parede, X1 + Parede, Z0 - Parede, Z1 + Parede, Piso + PeDireito, Piso + PeDireito + 0.3f)], teto, raiz, tile: 3f);

        Mobilia(raiz, madeira);
        Palco(raiz, madeira);
        var iluminacaoPC = Iluminacao(raiz);
        var quadros = Quadros(raiz);
        var destinos = Teleportes(raiz);

        MapKit.Atmosphere(new Color(1f, 0.97f, 0.92f), 0.85f, new Color(0.62f, 0.57f, 0.5f), 35f, 110f);
        MapKit.Sun(new Vector3(65f, 120f, 0f), new Color(1f, 0.9f, 0.75f), 0.35f).transform.SetParent(raiz, true);

        return new MapaConstruido
        {
            nome = Nome, raiz = raiz, inicioPersonagens = Inicio, inicioAlvo = Alvo,
            quadros = quadros, destinosTeleGaleria = destinos, iluminacaoPC = iluminacaoPC,
            grupo1 = [piso.GetComponent<MeshRenderer>()!], materiaisGrupo1 = [pisoToque, pisoPC],
            grupo2 = [muros.GetComponent<MeshRenderer>()!], materiaisGrupo2 = [paredeToque, paredePC],
        };
    }

    /// <summary>Benches before the partitions, the reception desk, skirting and the entrance doors.</summary>
    static void Mobilia(Transform raiz, Material madeira)
    {
        var moveis = new List<(Vector3, Vector3, Vector3)>();
        foreach (var (a, b) in Divisorias)
        foreach (float z in new[] { DivisoriaZ - 3.6f, DivisoriaZ + 3.6f })
            moveis.Add(MapKit.Span((a + b) / 2f - 1.6f, (a + b) / 2f + 1.6f, z - 0.3f, z + 0.3f, Piso, Piso + 0.45f));
        moveis.Add(MapKit.Span(-22.5f, -20.5f, -18.5f, -16f, Piso, Piso + 1.1f));
        MapKit.Merged("Bancos", moveis, madeira, raiz, tile: 1.5f);
        // A dark wainscot round the walls and the partitions, in front of the wall faces.
        const float r = 0.03f, h = 0.6f, d = DivisoriaEspessura / 2f + r;
        var lambril = new List<(Vector3, Vector3, Vector3)>
        {
            MapKit.Span(X0, X1, Z0, Z0 + r, Piso, Piso + h), MapKit.Span(X0, X1, Z1 - r, Z1, Piso, Piso + h),
            MapKit.Span(X0, X0 + r, Z0, Z1, Piso, Piso + h), MapKit.Span(X1 - r, X1, Z0, Z1, Piso, Piso + h),
        };
        foreach (var (a, b) in Divisorias) lambril.Add(MapKit.Span(a - r, b + r, DivisoriaZ - d, DivisoriaZ + d, Piso, Piso + h));
        MapKit.Merged("Lambril", lambril, MapKit.Material("parede_galeria", new Color(0.17f, 0.3f, 0.33f)), raiz, tile: 2f, collider: false);
        float e0 = EntradaX - EntradaLargura / 2f, e1 = EntradaX + EntradaLargura / 2f;
        MapKit.Merged("Portas de entrada", [MapKit.Span(e0, e1, Z0, Z0 + 0.06f, Piso, Piso + 3.2f)],
            MapKit.Colour(new Color(0.2f, 0.3f, 0.34f)), raiz, collider: false);
        MapKit.Merged("Batentes de entrada", [
            MapKit.Span(e0 - 0.15f, e0, Z0, Z0 + 0.1f, Piso, Piso + 3.35f), MapKit.Span(e1, e1 + 0.15f, Z0, Z0 + 0.1f, Piso, Piso + 3.35f),
            MapKit.Span(EntradaX - 0.03f, EntradaX + 0.03f, Z0, Z0 + 0.1f, Piso, Piso + 3.2f), MapKit.Span(e0 - 0.15f, e1 + 0.15f, Z0, Z0 + 0.1f, Piso + 3.2f, Piso + 3.35f),
        ], MapKit.Material("metal", new Color(0.4f, 0.4f, 0.42f)), raiz, collider: false);
    }

    /// <summary>The stage at the east end: a platform with two steps along its front and curtains beside the stage frame.</summary>
    static void Palco(Transform raiz, Material madeira)
    {
        float topo = Piso + PalcoAltura;
        MapKit.Merged("Estrado do palco", [
            MapKit.Span(PalcoX, X1, PalcoZ0, PalcoZ1, -0.2f, topo),
            MapKit.Span(PalcoX - 0.45f, PalcoX, PalcoZ0, PalcoZ1, -0.2f, Piso + PalcoAltura / 2f),
        ], MapKit.Material("madeira", new Color(0.7f, 0.5f, 0.38f)), raiz, tile: 2f);
        var cortina = MapKit.Material("parede_galeria", new Color(0.62f, 0.06f, 0.1f));
        MapKit.Merged("Cortinas", [
            MapKit.Span(X1 - 0.6f, X1, PalcoZ0, -14.2f, topo, Piso + PeDireito - 0.3f),
            MapKit.Span(X1 - 0.6f, X1, -7.8f, PalcoZ1, topo, Piso + PeDireito - 0.3f),
            MapKit.Span(X1 - 0.8f, X1, PalcoZ0, PalcoZ1, Piso + PeDireito - 0.8f, Piso + PeDireito),
        ], cortina, raiz, tile: 1f, collider: false);
        MapKit.Trigger("Palco", new Vector3(PalcoX - 2f, Piso + 1.5f, (PalcoZ0 + PalcoZ1) / 2f), new Vector3(3.5f, 3f, 10f), raiz);
    }

    /// <summary>
    /// Skylight panels (always on) and the computer lighting: warm point lights over the walls and the stage, hidden
    /// on touch devices.
    /// </summary>
    static GameObject Iluminacao(Transform raiz)
    {
        var paineis = new List<(Vector3, Vector3, Vector3)>();
        for (float x = X0 + 5f; x < X1 - 3f; x += 8f)
        foreach (float z in new[] { -20f, -11.5f, -3f })
            paineis.Add((new Vector3(x, Piso + PeDireito - 0.03f, z), new Vector3(4f, 0.06f, 1.6f), Vector3.Zero));
        MapKit.Merged("Claraboias", paineis, MapKit.Glow(new Color(1f, 0.97f, 0.9f)), raiz, collider: false);

        var pc = new GameObject("IluminacaoPC");
        pc.transform.SetParent(raiz, false);
        var pontos = new List<Vector3> { new(X1 - 3f, 5.5f, -11f) };
        for (float x = X0 + 6f; x < X1 - 6f; x += 12f)
        {
            pontos.Add(new Vector3(x, 5f, Z0 + 4f));
            pontos.Add(new Vector3(x, 5f, Z1 - 4f));
        }
        foreach (var p in pontos)
        {
            var luz = new GameObject("Luz").AddComponent<Light>();
            luz.transform.SetParent(pc.transform, false);
            luz.transform.localPosition = p;
            luz.type = LightType.Point;
            luz.color = new Color(1f, 0.85f, 0.65f);
            luz.intensity = 0.7f;
            luz.range = 12f;
        }
        return pc;
    }

    /// <summary>Where every frame hangs: the centre of its picture and the way it faces, in the order the frames are read.</summary>
    static List<(Vector3 centro, Vector3 frente, float foto)> Posicoes()
    {
        float y = Piso + 2.3f;
        var lista = new List<(Vector3, Vector3, float)>();
        foreach (float x in new[] { -21f, -15f, -5f, 2f, 9f, 16f, 23f, 30f })
            lista.Add((new Vector3(x, y, Z0), Vector3.UnitZ, Foto));
        foreach (var (a, b) in Divisorias)
        foreach (float x in new[] { (a + b) / 2f - 2.5f, (a + b) / 2f + 2.5f })
            lista.Add((new Vector3(x, y, DivisoriaZ - DivisoriaEspessura / 2f), -Vector3.UnitZ, Foto));
        foreach (var (a, b) in Divisorias)
        foreach (float x in new[] { (a + b) / 2f - 2.5f, (a + b) / 2f + 2.5f })
            lista.Add((new Vector3(x, y, DivisoriaZ + DivisoriaEspessura / 2f), Vector3.UnitZ, Foto));
        foreach (float x in new[] { -20f, -4f, 4f, 12f, 30f })
            lista.Add((new Vector3(x, y, Z1), -Vector3.UnitZ, Foto));
        foreach (float z in new[] { -20f, -11f, -2f })
            lista.Add((new Vector3(X0, y, z), Vector3.UnitX, Foto));
        // High enough that the date plate under the name clears the stage floor; the valance above leaves its lamp in view.
        lista.Insert(QuadroPalco, (new Vector3(X1, Piso + PalcoAltura + 0.8f + FotoPalco / 2f, (PalcoZ0 + PalcoZ1) / 2f), -Vector3.UnitX, FotoPalco));
        return lista;
    }

    /// <summary>
    /// The frames, each laid out as the gallery loader reads it: child 0 holds the border, the picture (child 1) and
    /// the sound (child 2); child 1 is the frame's lamp; child 2 and child 3 hold the name and the date plates, each
    /// plate's first child being its text.
    /// </summary>
    static Transform Quadros(Transform raiz)
    {
        var pai = new GameObject("Quadros").transform;
        pai.SetParent(raiz, false);
        var borda = MapKit.Material("madeira", new Color(0.95f, 0.74f, 0.32f));
        var foto = new Material(Shader.Standard) { name = "quadro vazio", mainTexture = Resources.Load<Texture2D>("UI/padrao"), color = Color.white };
        var placa = MapKit.Colour(new Color(0.12f, 0.12f, 0.13f));
        var lampada = MapKit.Glow(new Color(1f, 0.92f, 0.75f));
        var malhas = new Dictionary<float, (Mesh borda, Mesh lampada)>();
        var malhaPlacaNome = MapKit.BoxMesh(new Vector3(1.1f, 0.22f, 0.03f), 1f);
        var malhaPlacaData = MapKit.BoxMesh(new Vector3(0.5f, 0.14f, 0.03f), 1f);
        int i = 0;
        foreach (var (centro, frente, lado) in Posicoes())
        {
            if (!malhas.TryGetValue(lado, out var m))
                malhas[lado] = m = (MapKit.BoxMesh(new Vector3(lado + 0.24f, lado + 0.24f, 0.08f), 1f), MapKit.BoxMesh(new Vector3(lado * 0.5f, 0.06f, 0.16f), 1f));
            var quadro = new GameObject($"Quadro {i++}").transform;
            quadro.SetParent(pai, false);
            quadro.localPosition = centro;
            // The frame's forward points into the wall, so its quads (facing -z) face the room.
            quadro.localRotation = MathUtil.LookRotation(-frente, Vector3.UnitY);

            var moldura = Filho(quadro, "Moldura", Vector3.Zero);
            Desenho(Filho(moldura, "Borda", new Vector3(0, 0, -0.04f)), m.borda, borda);
            var imagem = Filho(moldura, "Foto", new Vector3(0, 0, -0.085f));
            imagem.localScale = new Vector3(lado, lado, 1f);
            Desenho(imagem, Primitives.Get(PrimitiveType.Quad), foto);
            var som = Filho(moldura, "Som", new Vector3(0, 0, -0.2f)).gameObject.AddComponent<AudioSource>();
            som.playOnAwake = false;
            som.loop = true;
            som.spatialBlend = 1f;
            som.minDistance = 1.5f;
            som.maxDistance = lado > Foto ? 30f : 12f;
            som.rolloffMode = AudioRolloffMode.Linear;

            Desenho(Filho(quadro, "Luz", new Vector3(0, lado / 2f + 0.3f, -0.15f)), m.lampada, lampada);
            Plaqueta(quadro, "Nome", new Vector3(0, -lado / 2f - 0.35f, -0.02f), malhaPlacaNome, placa, "Sem título", 0.12f, 1f);
            Plaqueta(quadro, "Data", new Vector3(0, -lado / 2f - 0.58f, -0.02f), malhaPlacaData, placa, "s/d", 0.09f, 0.44f);
        }
        return pai;
    }

    /// <summary>A dark plate with its label, which shows <paramref name="texto"/> until the gallery loader fills it.</summary>
    static void Plaqueta(Transform quadro, string nome, Vector3 onde, Mesh malha, Material material, string texto, float altura, float largura)
    {
        var placa = Filho(Filho(quadro, nome, onde), "Placa", Vector3.Zero);
        Desenho(placa, malha, material);
        var rotulo = Filho(placa, "Texto", new Vector3(0, 0, -0.02f)).gameObject.AddComponent<WorldText>();
        rotulo.text = texto;
        rotulo.characterSize = altura;
        rotulo.maxWidth = largura;
        rotulo.color = new Color(0.95f, 0.9f, 0.75f);
        // The plate is the text's background, dark enough without a rim; at 20 m a label is a few pixels tall.
        rotulo.outline = false;
        rotulo.maxDistance = 20f;
    }

    static Transform Filho(Transform pai, string nome, Vector3 onde)
    {
        var t = new GameObject(nome).transform;
        t.SetParent(pai, false);
        t.localPosition = onde;
        return t;
    }

    static void Desenho(Transform t, Mesh malha, Material material)
    {
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = malha;
        t.gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    /// <summary>The two portals in the north wall and the places they send visitors to: before the stage and by the entrance.</summary>
    static Transform[] Teleportes(Transform raiz)
    {
        var brilho = new[] { MapKit.Glow(new Color(0.3f, 0.85f, 1f)), MapKit.Glow(new Color(1f, 0.35f, 0.85f)) };
        var destinos = new[] { new Vector3(25f, Piso + 0.03f, -11f), new Vector3(-18f, Piso + 0.03f, -5.5f) };
        var portas = new[] { -12f, 22f };
        var resultado = new Transform[2];
        for (int k = 0; k < 2; k++)
        {
            float x = portas[k];
            const float l = 2.2f, a = 3f;
            MapKit.Merged($"Portal {k + 1}", [
                MapKit.Span(x - l / 2f - 0.2f, x - l / 2f, Z1 - 0.12f, Z1, Piso, Piso + a + 0.2f),
                MapKit.Span(x + l / 2f, x + l / 2f + 0.2f, Z1 - 0.12f, Z1, Piso, Piso + a + 0.2f),
                MapKit.Span(x - l / 2f - 0.2f, x + l / 2f + 0.2f, Z1 - 0.12f, Z1, Piso + a, Piso + a + 0.2f),
            ], brilho[k], raiz, collider: false);
            MapKit.Merged($"Portal {k + 1} vazio", [MapKit.Span(x - l / 2f, x + l / 2f, Z1 - 0.06f, Z1, Piso, Piso + a)],
                new Material(brilho[k]) { name = "portal", emission = brilho[k].emission * 0.55f }, raiz, collider: false);
            MapKit.Trigger($"TeletransporteV{k + 1}", new Vector3(x, Piso + a / 2f, Z1 - 0.45f), new Vector3(l, a, 0.7f), raiz);
            var destino = new GameObject($"DestinoTeleGaleria {k}").transform;
            destino.SetParent(raiz, false);
            destino.localPosition = destinos[k];
            destino.localRotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
            resultado[k] = destino;
        }
        return resultado;
    }
}
