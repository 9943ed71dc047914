# The Nowruz event's quest. It can be played at any point of the story, so it stays in the courtyard and gives nothing away.
pack: تخم‌مرغ‌های نوروزی

quest stars 0: تخم‌مرغ‌های عید را رنگ کن
  prop egg-basket at nowruz-eggs(1.2,1.2)
  camera cut nowruz-eggs(-1,1.2) zoom 8
  & taraneh appears at nowruz-eggs(-0.6,1.5) facing right
  & rahim appears at nowruz-eggs(7,-1.2) facing left
  & pashmak appears at nowruz-eggs(-2.2,0.7) facing right
  sound home/birds
  & taraneh does look-around
  taraneh happy: بوی عید میاد مش‌رحیم! یادته خانم‌جان هر سال برامون تخم‌مرغ رنگ می‌کرد؟
  rahim happy: مگه می‌شه یادم بره؟ با پوست پیاز و زعفرون. برای هر کدوم از اهل خونه یکی.
  taraneh proud: امسال نوبت منه. قلم‌مو رو بده!
  taraneh does paint for 3
  & sound home/painting
  & rahim does drink-tea for 3
  pashmak does jump
  & sound home/meow
  taraneh surprised, pashmak happy: پشمک! اون توپ نیست، قلش نده!
  rahim proud: می‌گن سال که تحویل بشه، تخم‌مرغ خودش یه تکونی می‌خوره. این یکی عجله داشت!
  repair nowruz-eggs
  & camera nowruz-eggs(0,1.2) zoom 7.5 nowait
  sound story/celebrate
  & taraneh does cheer
  & rahim does laugh
  taraneh happy: آبیه مال تو، زرده مال من… این سرخِ بزرگ هم مال خانم‌جان.
  rahim happy: دستت درد نکنه دخترم. صد سال به این سال‌ها! بیا، این هم عیدی‌ات.
