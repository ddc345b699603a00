"""The title's start prompt, the terms pages' extra controls and the options switch."""

from .stats import t


TEXTS = {
    "Lo_Title_TapToStart": t("클릭하여 시작", "Click to start", "クリックしてスタート", "點擊開始",
                             "Klicken zum Starten", "Cliquez pour jouer", "Clique para começar", "Haz clic para empezar"),
    "Lo_Terms_OpenBrowser": t("브라우저에서 열기", "Open in browser", "ブラウザーで開く", "在瀏覽器中開啟",
                              "Im Browser öffnen", "Ouvrir dans le navigateur", "Abrir no navegador", "Abrir en el navegador"),
    "Lo_Terms_Unavailable": t("게임 파일에서 이 페이지를 읽지 못했습니다. 온라인에서도 볼 수 있습니다:",
                              "This page could not be read from the game's files. It is also online:",
                              "ゲームのファイルからこのページを読み込めませんでした。オンラインでも読めます：",
                              "無法從遊戲檔案讀取此頁面。也可以在線上閱讀：",
                              "Diese Seite ließ sich nicht aus den Spieldateien lesen. Sie steht auch online:",
                              "Impossible de lire cette page dans les fichiers du jeu. Elle est aussi en ligne :",
                              "Não foi possível ler esta página nos arquivos do jogo. Ela também está on-line:",
                              "No se pudo leer esta página de los archivos del juego. También está en línea:"),
    "Lo_Terms_OpenFail": t("브라우저를 열 수 없습니다.", "The browser could not be opened.", "ブラウザーを開けませんでした。",
                           "無法開啟瀏覽器。", "Der Browser ließ sich nicht öffnen.", "Impossible d'ouvrir le navigateur.",
                           "Não foi possível abrir o navegador.", "No se pudo abrir el navegador."),
    "Lo_Option_On": t("켜짐", "On", "オン", "開", "An", "Oui", "Sim", "Sí"),
    "Lo_Option_Off": t("꺼짐", "Off", "オフ", "關", "Aus", "Non", "Não", "No"),
}
