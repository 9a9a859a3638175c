namespace FugaMeme.Engine.Rendering;

/// <summary>Something that keeps its own place in an <see cref="IndexedList{T}"/>; -1 while it is in none.</summary>
internal interface IIndexed
{
    int listIndex { get; set; }
}
