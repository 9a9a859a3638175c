namespace FugaMeme.Game.Mundo;

/// <summary>The lighting phases of the day and night cycle.</summary>
public enum CicloFase { Noite, Amanhecer, Dia, Entardecer }
