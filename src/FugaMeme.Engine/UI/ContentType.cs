namespace FugaMeme.Engine.UI;

/// <summary>What a text field accepts: any printable text; digits with an optional leading minus; ASCII letters and digits.</summary>
public enum ContentType { Standard, IntegerNumber, Alphanumeric }
