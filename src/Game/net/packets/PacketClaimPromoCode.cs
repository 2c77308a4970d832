/*
 * Carries two numbers and two texts, each text behind a 16-bit length that the base class checks
 * on reading and works out on writing.
 */
namespace Network;

/// <summary>Claims a promo code. The answer has a <see cref="ClaimPromoCodeStatus"/> and a text for <see cref="PromoCode"/>.</summary>
public class PacketClaimPromoCode : Packet
{
    public int result;
    public int waitSeconds;
    /// <summary>
    /// Counts bytes, two per character: "ABC" gives 6. WriteText sets it, so a value assigned
    /// before writing is overwritten.
    /// </summary>
    public short codeLen;
    public string code = "";
    public short rewardsLen;
    public string rewards = "";

    public PacketClaimPromoCode(short id) : base(id)
    {
    }

    public PacketClaimPromoCode(short id, int len, ByteData data) : base(id, data)
    {
        result = data.readInt32();
        waitSeconds = data.readInt32();
        // The second length lies behind the first text, so it is read only if that text was good.
        // A negative length skips EndRead and leaves m_len at 0.
        if (ReadText(data.readInt16(), out codeLen, out code)
            && ReadText(data.readInt16(), out rewardsLen, out rewards))
        {
            EndRead();
        }
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt32(result);
        bd.writeInt32(waitSeconds);
        WriteText(code, out codeLen);
        WriteText(rewards, out rewardsLen);
    }
}
