/*
 * Checks that the options, written out as text, show ordinary settings but not the receipt key,
 * which would otherwise end up wherever they are printed.
 */
namespace Quorrel.DevServer.Tests;

public sealed class ServerOptionsTests
{
    [Fact]
    public void Written_out_the_options_keep_the_receipt_key_to_themselves()
    {
        var options = new ServerOptions("release", "state") { ReceiptKey = "s3cr3t-receipts", WebPort = 9620 };

        string text = options.ToString();

        // Finding the port proves that the text does list options.
        Assert.Contains("WebPort = 9620", text, StringComparison.Ordinal);
        Assert.DoesNotContain("s3cr3t-receipts", text, StringComparison.Ordinal);
    }
}
