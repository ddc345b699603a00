"""The store sheet that confirms an in-app purchase on the desktop."""

from .stats import t


TEXTS = {
    "Lo_Store_Title": t("구매 확인", "Confirm Purchase", "購入の確認", "確認購買",
                        "Kauf bestätigen", "Confirmer l'achat", "Confirmar compra", "Confirmar compra"),
    "Lo_Store_Buy": t("구매", "Buy", "購入", "購買", "Kaufen", "Acheter", "Comprar", "Comprar"),
    "Lo_Store_Cancel": t("취소", "Cancel", "キャンセル", "取消", "Abbrechen", "Annuler", "Cancelar", "Cancelar"),
    "Lo_Store_Note": t("데스크톱 스토어: 실제 결제는 이루어지지 않습니다.",
                       "Desktop store: no real payment is taken.",
                       "デスクトップストア：実際の支払いは発生しません。",
                       "桌面商店：不會實際付款。",
                       "Desktop-Store: Es wird nichts wirklich bezahlt.",
                       "Boutique de bureau : aucun paiement réel n'est effectué.",
                       "Loja do computador: nenhum pagamento real é feito.",
                       "Tienda de escritorio: no se realiza ningún pago real."),
}
