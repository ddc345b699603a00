"""Words the screens needed to say plainly: a defeat, a shut reward box, a page that
would not open, a sponsor card, the dialogue's continue button and a missed tap."""

from .stats import t


TEXTS = {
    "Lo_Defeat": t("패배", "Defeat", "敗北", "戰敗", "Niederlage", "Défaite", "Derrota", "Derrota"),
    "Lo_Box_Locked": t("{0}스테이지 {1}웨이브에 도달하면 열 수 있어요.",
                       "Reach stage {0}, wave {1} to open this box.",
                       "ステージ{0}のウェーブ{1}に到達すると開けられます。",
                       "到達第{0}關第{1}波即可開啟。",
                       "Erreiche Level {0}, Welle {1}, um diese Kiste zu öffnen.",
                       "Atteignez l'étape {0}, vague {1} pour ouvrir ce coffre.",
                       "Alcance a fase {0}, onda {1} para abrir este baú.",
                       "Alcanza la fase {0}, oleada {1} para abrir este cofre."),
    "Lo_Review_PageFail": t("게임 페이지를 열지 못했습니다.", "Could not open the game's page.",
                            "ゲームのページを開けませんでした。", "無法開啟遊戲頁面。",
                            "Die Seite des Spiels ließ sich nicht öffnen.", "Impossible d'ouvrir la page du jeu.",
                            "Não foi possível abrir a página do jogo.", "No se pudo abrir la página del juego."),
    "Lo_Review_MailFail": t("메일 앱을 열지 못했습니다.", "Could not open a mail program.",
                            "メールアプリを開けませんでした。", "無法開啟郵件程式。",
                            "Es ließ sich kein Mailprogramm öffnen.", "Impossible d'ouvrir un logiciel de messagerie.",
                            "Não foi possível abrir um programa de e-mail.", "No se pudo abrir un programa de correo."),
    "Lo_Dialogue_Next": t("다음...", "Next...", "次へ…", "下一步…", "Weiter...", "Suite...", "Próximo...",
                          "Siguiente..."),
    "Lo_Miss": t("빗나감!", "Miss!", "ミス！", "失誤！", "Daneben!", "Raté !", "Errou!", "¡Fallo!"),
}
