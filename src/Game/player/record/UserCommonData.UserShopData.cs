public sealed partial class UserCommonData
{
    /// <summary>How often one shop product was bought.</summary>
    public sealed class UserShopData
    {
        public string productId = string.Empty;
        /// <summary>
        /// A negative count in a save is raised to 0 on loading by UserDataRepair, whose log line
        /// names the productId.
        /// </summary>
        public int boughtCount;

        public UserShopData()
        {
        }

        public UserShopData(string _productId, int _boughtCount)
        {
            productId = _productId;
            boughtCount = _boughtCount;
        }
    }
}
