namespace Pirel.Game;

/// <summary>A value of the player's profile.</summary>
public enum EFieldQueryType { Name, FirstName, LastName, Email, Id, Link, Gender, Picture }
