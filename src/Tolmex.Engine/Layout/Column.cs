namespace Tolmex.Engine.Layout;

/// <summary>Children from top to bottom.</summary>
public class Column() : Stack(axis: 1);
