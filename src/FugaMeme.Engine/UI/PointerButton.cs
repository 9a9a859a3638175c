namespace FugaMeme.Engine.UI;

/// <summary>Which button drives a pointer; touches and the mouse's left button are Left.</summary>
public enum PointerButton { Left, Right, Middle }
