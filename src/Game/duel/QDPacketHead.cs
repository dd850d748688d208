using System.Text.Json.Serialization;

namespace Game.Duel;

// The duel packets: one JSON object each, the head's fields first and then the kind's, in declaration order.
// The orders below keep that whatever order the serializer walks a class and its base in.

/// <summary>The head of every packet: its kind and the sender's slot.</summary>
public class QDPacketHead
{
    [JsonPropertyOrder(-2)] public int PacketType;
    [JsonPropertyOrder(-1)] public int PlayerSlotIndex;
}

public class QDPacketFishID : QDPacketHead
{
    public ushort FishID;
}

public class QDPacketInGame : QDPacketHead
{
    /// <summary>The sender's total damage so far.</summary>
    public int Damage;
}

public class QDPacketPlayerInfo : QDPacketHead
{
    [JsonPropertyOrder(1)] public string PlayerName = "";
    [JsonPropertyOrder(2)] public string ParticipantId = "";
    [JsonPropertyOrder(3)] public bool Onbuff1;
    [JsonPropertyOrder(4)] public bool Onbuff2;
    [JsonPropertyOrder(5)] public string Country = "";
    [JsonPropertyOrder(6)] public int Atk;
    [JsonPropertyOrder(7)] public int Badge;

    /// <summary>Logs the fields one per line.</summary>
    public void ShowDebug()
    {
        Engine.Diagnostics.Log.Info("PlayerName : " + PlayerName);
        Engine.Diagnostics.Log.Info("ParticipantId : " + ParticipantId);
        Engine.Diagnostics.Log.Info("Onbuff1 : " + (Onbuff1 ? "True" : "False"));
        Engine.Diagnostics.Log.Info("Onbuff2 : " + (Onbuff2 ? "True" : "False"));
        Engine.Diagnostics.Log.Info("Country : " + Country);
        Engine.Diagnostics.Log.Info("Atk : " + Atk);
        Engine.Diagnostics.Log.Info("Badge : " + Badge);
    }
}

public class QDPacketEmoticon : QDPacketHead
{
    public int EmoticonType;
}

/// <summary>A player's final figures; with only the head filled it asks the others for their player info.</summary>
public class QDPacketResult : QDPacketHead
{
    [JsonPropertyOrder(1)] public int Badge;
    [JsonPropertyOrder(2)] public string Country = "";
    [JsonPropertyOrder(3)] public int Damage;
    [JsonPropertyOrder(4)] public int Atk;
    /// <summary>The sender landed the fish. Written only when set, so a Result without a landing reads as before.</summary>
    [JsonPropertyOrder(5), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] public bool Landed;
}
