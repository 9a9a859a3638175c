namespace FugaMeme.Game.Menu;

/// <summary>Turns the character's stand while one of its turn buttons is held, so the player can look all round.</summary>
public sealed class GirarPalco : Behaviour
{
    public const float GrausPorSegundo = 120f;

    /// <summary>−1 to the left, 1 to the right, 0 still.</summary>
    public int sentido;

    public void Segurar(int lado) => sentido = lado;
    public void Soltar() => sentido = 0;

    protected override void Update()
    {
        if (sentido != 0) transform.Rotate(new Vector3(0, -sentido * GrausPorSegundo * Time.deltaTime, 0));
    }
}
