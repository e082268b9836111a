namespace Tolmex.Rules;

/// <summary>Ids that the client and the backend must spell alike.</summary>
public static class Constants
{
    public const string PAI_GOW_GAME_TYPE_ID = "pg";
    public const string CHINESE_POKER_GAME_TYPE_ID = "cp";
    public const string THREE_CARD_POKER_GAME_TYPE_ID = "tp";
    public const string CB_GAME_TYPE_ID = "cb";
    public const string BC_GAME_TYPE_ID = "bc";
    public const string TW_GAME_TYPE_ID = "tw";

    /// <summary>The background that every player owns.</summary>
    public const string DEFAULT_BACKGROUND = "background0";

    /// <summary>The item that stands for wearing no pin.</summary>
    public const string EMPTY_PIN_ID = "pin50";

    /// <summary>The picture shown while a photo downloads.</summary>
    public const string EMPTY_AVATAR = "avatar_empty";

    public const string FRIEND_TYPE_ID = "friend";
    public const string FRIEND_REQUEST_TYPE_ID = "friend_request";

    /// <summary>The stake level of tournament tables, outside the cities' 0 to 13.</summary>
    public const int TOURNAMENT_TABLE_SCHEME_ID = 15;
}
