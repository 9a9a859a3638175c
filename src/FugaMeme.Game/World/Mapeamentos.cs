using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>Puts the characters' avatars and the target at the chosen map's start point when the scene is created.</summary>
public sealed class Mapeamentos : Behaviour
{
    /// <summary>Per map: where every avatar stands and where the target goes. Maps not listed keep the scene's placement.</summary>
    public static readonly IReadOnlyDictionary<string, (Vector3 personagens, Vector3 alvo)> Inicios =
        new Dictionary<string, (Vector3, Vector3)>(StringComparer.Ordinal)
        {
            ["Solos_Inundados"] = (new Vector3(782.9f, 17.01f, 515.97f), new Vector3(784.07f, 18.61f, 513.25f)),
            ["Backrooms"] = (new Vector3(-16.18f, 0f, 51.13f), new Vector3(-15.7f, 1.85f, 49.14f)),
            ["Industrial"] = (new Vector3(98.95f, 2.08f, -81.21f), new Vector3(98.55f, 3.36f, -82.13f)),
        };

    public Transform? TransformAlvo;
    public Transform? transformPaiPersonagens;
    public GameObject[] personagens = [];

    protected override void Awake()
    {
        bool mover = Inicios.TryGetValue(PlayerPrefs.GetString(Chaves.MapaAtual), out var inicio);
        var lista = new List<GameObject>();
        if (transformPaiPersonagens != null)
        {
            for (int i = 0; i < transformPaiPersonagens.childCount; i++)
            {
                var p = transformPaiPersonagens.GetChild(i);
                lista.Add(p.gameObject);
                if (mover) p.position = inicio.personagens;
            }
        }
        personagens = lista.ToArray();
        if (mover && TransformAlvo != null) TransformAlvo.position = inicio.alvo;
    }
}
