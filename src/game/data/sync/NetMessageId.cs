/*
 * Each number travels in the protocolVer header that NetWorkManager sets, not in the JSON body, so
 * a changed value would reach the server as another message; -1 marks a NetMessageData with none
 * set.
 */
namespace VL2;

/// <summary>The messages of the game server, which dispatches on these numbers.</summary>
public static class NetMessageId
{
    public const int POST_ALLPLAYERDATA = 1001;
    public const int GET_ALLPLAYERDATA = 1002;
    public const int POST_PLAYERCHANGELOGDATA = 1003;
    public const int POST_PLAYERCHANGEDATA = 1004;
    public const int GET_SHOPDATA = 1005;
    public const int POST_SHOPBUY = 1006;
    public const int POST_LOGINDATA = 1007;
    public const int POST_LEVELSERIESDATA = 1008;
    public const int POST_GIFTDATA = 1009;
    public const int POST_PLAYERPROPERTYCHANGE = 1010;
    public const int POST_PLAYERINSTUMENTCHANGE = 1011;
    public const int POST_PLAYERMESSIONCHANGE = 1012;
}
