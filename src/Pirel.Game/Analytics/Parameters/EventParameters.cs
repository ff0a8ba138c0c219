namespace Pirel.Game;

/// <summary>
/// An event's parameters, written as one list: a common parameter by itself, those of a level after its number, the event's own
/// after their key. A key written again takes the new value.
/// </summary>
public sealed class EventParameters : Dictionary<string, object>
{
    public void Add(ParamType common) => AppEventCommonParameters.SetParam(this, common);

    public void Add(ParamType[] commons) => AppEventCommonParameters.SetCommonParamList(this, commons);

    public void Add(int gid, params ParamTypeIncGID[] commons) =>
        AppEventCommonParameters.SetCommonParamList(this, paramList: null, commons, gid);

    /// <summary>A truth value is sent as YES or NO, and a member of an enumeration as its readable name.</summary>
    public new void Add(string key, object value) => this[key] = value switch
    {
        bool truth => AppEventCommonParameters.GetYesOrNo(truth),
        Enum member => AppEventManager.GetLogTypeString(member.ToString()),
        _ => value,
    };

    public void Add(EventParameters others)
    {
        foreach (var (key, value) in others)
            this[key] = value;
    }
}
