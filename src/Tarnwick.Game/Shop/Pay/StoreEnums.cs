namespace Tarnwick.Game.Shop.Pay;

/// <summary>How the game answers a processed purchase: delivered already, or to be confirmed later.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>Why the purchase service could not start.</summary>
public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>Why a purchase failed; its name is the text the player sees.</summary>
public enum PurchaseFailureReason { PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled, PaymentDeclined, DuplicateTransaction, Unknown }
