namespace Quorrel.Client.App.Payment;

public sealed partial class PaymentManager
{
    /// <summary>An answer of the store.</summary>
    public sealed class JsonObject
    {
        public int act;

        /// <summary>The purchase token or receipt.</summary>
        public string? pt;

        public string? orderid;
        public int err;
        public string? ext;

        /// <summary>The product's id.</summary>
        public string? pid;

        /// <summary>Whether the store is available.</summary>
        public bool supportGP;

        public Product?[]? products;
        public int perf;

        /// <summary>A product's id and its price as the player is shown it.</summary>
        public sealed class Product
        {
            public string? sku;
            public string? pri;
        }
    }
}
