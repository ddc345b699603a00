/*
 * Earns, spends and reads quantities through a dictionary from wealth type to record entry, while
 * a subclass decides how a missing entry is made. Layer 0 of Init_Func must come first, because it
 * replaces both the dictionary and the observer; the loaded entries are then registered through
 * SetData_Func. From there TryGetWealthControl_Func changes an entry and passes the quantity now
 * held to quantityChangedObs. Nothing here saves: that is left to the subclass and to callers.
 */
using System.Numerics;
using Pemblin.Observer;

namespace Pemblin.FrameWork;

public abstract partial class UserSystem_Manager
{
    /// <summary>
    /// Keeps one live entry per wealth type — the record's own objects, so a change is a change of
    /// the record — and tells subscribers what is held after each earn or spend.
    /// </summary>
    public abstract class Wealth_C<TWealthType, TQuantity>
        where TWealthType : struct, Enum
        where TQuantity : struct, INumber<TQuantity>
    {
        public Dictionary<TWealthType, IWealthData> iWealthDataDic = [];
        public Observer_Action<TWealthType, TQuantity> quantityChangedObs = new();

        /// <summary>One entry of the record, seen through the keeper.</summary>
        public interface IWealthData
        {
            TWealthType GetWealthType { get; }

            TQuantity GetQuantity { get; }

            bool TryGetSubtract_Func(TQuantity _quantity, bool _isJustCheck = false);

            void AddQuantity_Func(TQuantity _quantity);

            void SetQuantity_Func(TQuantity _quantity);
        }

        public virtual void Init_Func(int _layer)
        {
            if (_layer == 0)
            {
                iWealthDataDic = [];
                quantityChangedObs = new Observer_Action<TWealthType, TQuantity>();
            }
        }

        /// <summary>Registers the record's entries; a type given twice keeps its first entry.</summary>
        public void SetData_Func(IEnumerable<IWealthData> _entries)
        {
            foreach (var entry in _entries)
            {
                // TryAdd also leaves entries registered earlier in place, so a replaced record
                // needs a layer 0 pass first to empty the dictionary.
                iWealthDataDic.TryAdd(entry.GetWealthType, entry);
            }
        }

        /// <summary>Sets a quantity without telling anyone or saving.</summary>
        public void SetData_Func(TWealthType _type, TQuantity _quantity)
        {
            if (iWealthDataDic.TryGetValue(_type, out var entry))
            {
                entry.SetQuantity_Func(_quantity);
            }
            else
            {
                iWealthDataDic[_type] = GenerateUserWealthData_Func(_type, _quantity);
            }
        }

        /// <summary>
        /// Reading a type that has no entry creates one at zero, so a read can add to the record.
        /// </summary>
        public TQuantity GetQuantity_Func(TWealthType _type) => GetOrCreate(_type).GetQuantity;

        /// <summary>
        /// Returns whether the change was made or, with _isJustCheck, whether it could be; a check
        /// notifies nobody.
        /// </summary>
        public bool TryGetWealthControl_Func(WealthControl _control, TWealthType _type, TQuantity _quantity, bool _isJustCheck = false, bool _isNotify = true)
        {
            switch (_control)
            {
                case WealthControl.Spend:
                    // A type without an entry cannot be spent, not even a quantity of zero, and
                    // asking creates no entry.
                    if (!iWealthDataDic.TryGetValue(_type, out var held))
                    {
                        return false;
                    }

                    var isDone = held.TryGetSubtract_Func(_quantity, _isJustCheck);
                    // This does not depend on isDone: a refused spend also reports the quantity
                    // held.
                    if (_isNotify && !_isJustCheck)
                    {
                        quantityChangedObs.Notify_Func(_type, held.GetQuantity);
                    }

                    return isDone;
                case WealthControl.Earn:
                    // Earning has no upper limit here, so a check succeeds without looking at the
                    // entry.
                    if (_isJustCheck)
                    {
                        return true;
                    }

                    if (iWealthDataDic.TryGetValue(_type, out var entry))
                    {
                        entry.AddQuantity_Func(_quantity);
                    }
                    else
                    {
                        // The generator receives the earned amount itself: earning 50 of a missing
                        // type starts the entry at 50, and adding it again would make 100.
                        entry = GenerateUserWealthData_Func(_type, _quantity);
                        iWealthDataDic[_type] = entry;
                    }

                    if (_isNotify)
                    {
                        quantityChangedObs.Notify_Func(_type, entry.GetQuantity);
                    }

                    return true;
                // None and undefined values end here, with nothing changed and nobody told.
                default:
                    return false;
            }
        }

        /// <summary>
        /// Announces the held quantity without changing it; a missing type first gets an entry at
        /// zero.
        /// </summary>
        public void Notify_WealthQuantityChanged_Func(TWealthType _type) =>
            quantityChangedObs.Notify_Func(_type, GetOrCreate(_type).GetQuantity);

        public void Subscribe_WealthQuantityChanged_Func(Action<TWealthType, TQuantity> _del) => quantityChangedObs.Subscribe_Func(_del);

        /// <summary>Subscribes and tells the new subscriber the type's quantity at once (0 without an entry, none created).</summary>
        public void Subscribe_WealthQuantityChanged_Func(Action<TWealthType, TQuantity> _del, TWealthType _callBackType)
        {
            quantityChangedObs.Subscribe_Func(_del);
            // Calling the delegate directly keeps earlier subscribers from being told again.
            _del(_callBackType, iWealthDataDic.TryGetValue(_callBackType, out var entry) ? entry.GetQuantity : TQuantity.Zero);
        }

        public void Unsubscribe_WealthQuantityChanged_Func(Action<TWealthType, TQuantity> _del) => quantityChangedObs.Unsubscribe_Func(_del);

        /// <summary>Creates the record's entry for a type that has none.</summary>
        protected abstract IWealthData GenerateUserWealthData_Func(TWealthType _type, TQuantity _quantity);

        private IWealthData GetOrCreate(TWealthType type)
        {
            if (!iWealthDataDic.TryGetValue(type, out var entry))
            {
                entry = GenerateUserWealthData_Func(type, TQuantity.Zero);
                // Without this the next read would generate a second entry for the same type.
                iWealthDataDic[type] = entry;
            }

            return entry;
        }
    }
}
