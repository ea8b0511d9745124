; The setup program for Windows: it installs the published game for one user, in Dutch, with a Start-menu entry and an
; uninstaller. From the repository, after `dotnet publish game -r win-x64`:
;
;     makensis tools/installer/Tolvane.nsi
;
; writes dist/Tolvane-Setup.exe. -DSOURCE=FOLDER, -DOUTFILE=FILE and -DVERSION=1.2.3 take another folder, file or version;
; -DCOMPRESSOR=zlib packs in a seventh of the time, into a file a sixth larger.
;
; The self-updater starts it with /VERYSILENT /SUPPRESSMSGBOXES /NORESTART /CLOSEAPPLICATIONS; /S works too. A silent
; install asks nothing and starts the game when it is done, and also when it found the game held open and left it as it was.

Unicode true
Target amd64-unicode
ManifestDPIAware true
RequestExecutionLevel user

!ifndef COMPRESSOR
  !define COMPRESSOR "/SOLID lzma"
!endif
SetCompressor ${COMPRESSOR}

!ifndef SOURCE
  !define SOURCE "../../dist/win-x64"
!endif
!ifndef OUTFILE
  !define OUTFILE "../../dist/Tolvane-Setup.exe"
!endif
!ifndef VERSION
  !define VERSION "1.0.0"
!endif

!define PRODUCT "Tolvane"
!define GAME "Tolvane.exe"
!define UNINSTALLER "Tolvane verwijderen.exe"
!define UNINSTALL_KEY "Software\Microsoft\Windows\CurrentVersion\Uninstall\${PRODUCT}"

; The game's own window, as SDL registers it: closing it lets the game save first.
!define GAME_WINDOW_CLASS "SDL_app"

!include MUI2.nsh
!include FileFunc.nsh
!include LogicLib.nsh

; Set when the game was still held open, and nothing was changed.
Var GameLeftAsItWas

Name "${PRODUCT}"
OutFile "${OUTFILE}"
InstallDir "$LOCALAPPDATA\Programs\${PRODUCT}"
BrandingText "${PRODUCT} ${VERSION}"

VIProductVersion "${VERSION}.0"
VIAddVersionKey /LANG=1043 "ProductName" "${PRODUCT}"
VIAddVersionKey /LANG=1043 "FileDescription" "${PRODUCT} installeren"
VIAddVersionKey /LANG=1043 "FileVersion" "${VERSION}"
VIAddVersionKey /LANG=1043 "ProductVersion" "${VERSION}"
VIAddVersionKey /LANG=1043 "LegalCopyright" "${PRODUCT}"

!define MUI_ICON "${SOURCE}/assets/pictures/icon.ico"
!define MUI_UNICON "${SOURCE}/assets/pictures/icon.ico"
!define MUI_ABORTWARNING
!define MUI_PAGE_HEADER_TEXT "Licenties"
!define MUI_PAGE_HEADER_SUBTEXT "Wat ${PRODUCT} van anderen meebrengt."
!define MUI_LICENSEPAGE_TEXT_TOP "De licenties van de lettertypen, geluiden, kaarten en bibliotheken in het spel."
!define MUI_LICENSEPAGE_BUTTON "Verder"
!define MUI_LICENSEPAGE_TEXT_BOTTOM "Klik op Verder om ${PRODUCT} te installeren."
!define MUI_FINISHPAGE_RUN "$INSTDIR\${GAME}"
!define MUI_FINISHPAGE_RUN_TEXT "${PRODUCT} nu spelen"

!insertmacro MUI_PAGE_LICENSE "${SOURCE}/NOTICES.txt"
!insertmacro MUI_PAGE_INSTFILES
!insertmacro MUI_PAGE_FINISH
!insertmacro MUI_UNPAGE_CONFIRM
!insertmacro MUI_UNPAGE_INSTFILES
!insertmacro MUI_LANGUAGE "Dutch"

Function .onInit
  ${GetParameters} $0
  ClearErrors
  ${GetOptions} $0 "/VERYSILENT" $1
  ${IfNot} ${Errors}
    SetSilent silent
  ${EndIf}
  ClearErrors
  ${GetOptions} $0 "/CLOSEAPPLICATIONS" $1
  ${IfNot} ${Errors}
    Call CloseGame
  ${EndIf}
FunctionEnd

; Asks a running game to close, as its window's close button would, and waits up to ten seconds for it to go.
Function CloseGame
  StrCpy $2 0
  ${Do}
    FindWindow $1 "${GAME_WINDOW_CLASS}" "${PRODUCT}"
    ${If} $1 == 0
    ${OrIf} $2 >= 20
      ${Break}
    ${EndIf}
    SendMessage $1 ${WM_CLOSE} 0 0 /TIMEOUT=2000
    Sleep 500
    IntOp $2 $2 + 1
  ${Loop}
FunctionEnd

; Windows keeps the file of a running program from being written or removed. Over a game that is still open, as one that did
; not close in time or is still ending, the folder would be left half old and half new, or half removed, and the setup program
; would end as if it had succeeded: so it waits a while for the game to let go, and otherwise changes nothing and ends with an
; error (exit code 2).
!macro WaitForGame un
Function ${un}WaitForGame
  ${IfNot} ${FileExists} "$INSTDIR\${GAME}"
    Return
  ${EndIf}
  again:
  StrCpy $2 0
  ${Do}
    ClearErrors
    FileOpen $0 "$INSTDIR\${GAME}" a
    ${IfNot} ${Errors}
      FileClose $0
      Return
    ${EndIf}
    ${If} $2 >= 20
      ${Break}
    ${EndIf}
    Sleep 500
    IntOp $2 $2 + 1
  ${Loop}
  MessageBox MB_RETRYCANCEL|MB_ICONEXCLAMATION "${PRODUCT} is nog open. Sluit het spel en klik op Opnieuw." /SD IDCANCEL IDRETRY again
  StrCpy $GameLeftAsItWas 1
  Abort "${PRODUCT} is nog open, en is niet veranderd."
FunctionEnd
!macroend
!insertmacro WaitForGame ""
!insertmacro WaitForGame "un."

Section "${PRODUCT}"
  SetShellVarContext current
  Call WaitForGame

  ; What an older version left may no longer belong: start from an empty folder, but only one that holds the game.
  ${If} ${FileExists} "$INSTDIR\${GAME}"
    RMDir /r "$INSTDIR"
  ${EndIf}

  ; A file that another program holds is not replaced, and the game would start from a mixed folder.
  ClearErrors
  SetOutPath "$INSTDIR"
  File /r /x "*.pdb" "${SOURCE}/*"
  ${If} ${Errors}
    MessageBox MB_OK|MB_ICONSTOP "Niet alle bestanden van ${PRODUCT} konden worden vervangen. Sluit de programma's die ze openhouden en installeer opnieuw." /SD IDOK
    Abort "Niet alle bestanden zijn vervangen."
  ${EndIf}
  WriteUninstaller "$INSTDIR\${UNINSTALLER}"
  CreateShortCut "$SMPROGRAMS\${PRODUCT}.lnk" "$INSTDIR\${GAME}" "" "$INSTDIR\${GAME}" 0

  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayName" "${PRODUCT}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayVersion" "${VERSION}"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "DisplayIcon" "$INSTDIR\${GAME},0"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "InstallLocation" "$INSTDIR"
  WriteRegStr HKCU "${UNINSTALL_KEY}" "UninstallString" '"$INSTDIR\${UNINSTALLER}"'
  WriteRegStr HKCU "${UNINSTALL_KEY}" "QuietUninstallString" '"$INSTDIR\${UNINSTALLER}" /S'
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoModify" 1
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "NoRepair" 1
  ${GetSize} "$INSTDIR" "/S=0K" $0 $1 $2
  WriteRegDWORD HKCU "${UNINSTALL_KEY}" "EstimatedSize" $0
SectionEnd

; A silent install has no finish page to start the game from.
Function .onInstSuccess
  ${If} ${Silent}
    Exec '"$INSTDIR\${GAME}"'
  ${EndIf}
FunctionEnd

; Nor would a player whose game closed for the update see that it failed: the game that was there plays on, and tells them.
Function .onInstFailed
  ${If} ${Silent}
  ${AndIf} $GameLeftAsItWas == 1
    Exec '"$INSTDIR\${GAME}"'
  ${EndIf}
FunctionEnd

; The player's progress lives elsewhere, in the data folder, and stays.
Section "Uninstall"
  SetShellVarContext current
  Call un.WaitForGame
  Delete "$SMPROGRAMS\${PRODUCT}.lnk"
  DeleteRegKey HKCU "${UNINSTALL_KEY}"
  RMDir /r "$INSTDIR"
SectionEnd
