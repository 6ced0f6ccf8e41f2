/*
 * Holds the chat in a queue in memory, oldest line first, which starts with sample lines. A client
 * gets the whole queue by asking for it; a spoken text is trimmed, checked for length, queued and
 * broadcast, or refused to its sender alone. The queue has no lock, as handlers run one at a time.
 */
namespace Quorrel.DevServer.Game.Services;

/// <summary>
/// The alliance's chat: keeps the latest lines, and passes each new one to everybody who is logged in.
/// </summary>
internal sealed class ChatService : IGameService
{
    private const int KeptLines = 200;
    private const int LongestText = 240;
    private const string PlayerPortrait = "king";

    /// <summary>
    /// These lines carry the default UserId 0; a line that a player speaks carries that player's
    /// id.
    /// </summary>
    private readonly Queue<Line> lines = new(
    [
        new("Aldric", "knight", "Morning, all! The walls held through the night 🛡"),
        new("Sigrun", "ranger", "Wir haben Holz übrig. Wer braucht etwas für die Türme?"),
        new("Милана", "queen", "Мне, пожалуйста! Строю вторую башню 🏰"),
        new("Hải Yến", "ranger", "Chào buổi sáng! Hôm nay chúng ta đánh ở đâu?"),
        new("ハルカ", "mage", "おはようございます。今日もよろしくお願いします ⭐"),
        new("민준", "smith", "좋은 아침입니다! 병력 준비 완료 ⚔"),
        new("Amélie", "queen", "Dîner en famille 👨‍👩‍👧‍👦 then count us in 👍🏻👍🏽👍🏿"),
        new("ليلى", "mage", "مَرْحَبًا! سأرسل 1500 فارس (و 20 مدفعًا) إلى القلعة"),
        new("云长", "smith", "北门发现敌军，请大家立刻增援！🔥"),
        new("สมชาย", "ranger", "ทัพของฉันพร้อมแล้ว เจอกันที่ป้อมฝั่งแม่น้ำ"),
        new("Aldric", "knight", "[b]Rally![/b] ⚔ We meet at X:613,Y:600 in five minutes"),
    ]);

    public void Register(GameHub hub)
    {
        hub.On("chat.get", player => player.Send("chat.history", new { Lines = lines }));
        hub.On<Saying>("chat.say", (player, saying) => Say(hub, player, saying.Text.Trim()));
    }

    private void Say(GameHub hub, Player player, string text)
    {
        // Length counts UTF-16 units, not visible characters: 👍🏻 counts as 4, so 60 of them just
        // fit. Text of blanks alone is empty by now.
        if (text.Length is 0 or > LongestText)
        {
            player.Send("refused", new { Request = "chat.say", Reason = "empty or too long" });
            return;
        }

        var line = new Line(player.Name, PlayerPortrait, text, player.UserId);
        lines.Enqueue(line);
        // One removal is enough, since each call adds one line: at 201 the oldest goes.
        if (lines.Count > KeptLines)
        {
            lines.Dequeue();
        }

        hub.Broadcast("chat.line", line);
    }

    /// <summary>What a client sends to speak.</summary>
    private sealed record Saying(string Text);

    /// <summary>A line of the chat, as clients receive it.</summary>
    private sealed record Line(string Name, string Portrait, string Text, long UserId = 0);
}
